using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Keeps the map cheap and its sky continuous: pieces outside the viewport are not drawn, and a handful of sky
/// tiles behind the pieces follow the scroll, each coloured by the piece it lies behind, so the sky changes as
/// the road climbs without every piece carrying a backdrop of its own.
/// </summary>
public sealed class MapViewport : Component
{
    /// <summary>Extra room above and below the viewport in which pieces still draw (their points overhang).</summary>
    public const float MARGIN = 160f;

    /// <summary>How far each sky tile reaches over its neighbours, so their smoothed edges never open a seam.</summary>
    public const float SKY_OVERLAP = 6f;

    private readonly List<int> _tilePieces = [];

    public InfinityScrollUI? scroller;
    public ScrollView? scrollRect;
    public List<Image> skyTiles = [];

    /// <summary>The background stars of each tile (moved when the tile's piece changes).</summary>
    public List<List<Node>> tileStars = [];

    /// <summary>Pieces drawn in the last frame.</summary>
    public int VisiblePieces { get; private set; }

    protected override void Update(float dt) => Refresh();

    /// <summary>Recomputes which pieces draw and where the sky tiles sit.</summary>
    public void Refresh()
    {
        var content = scroller?.content;
        var view = scrollRect?.Viewport;
        if (content is null || view is null || scrollRect?.Content is not { } moving)
        {
            return;
        }

        var offset = moving.AnchoredPosition.Y;
        var viewHeight = view.Size.Y;
        var pitch = StagePathLayout.PIECE_HEIGHT;
        var visible = 0;
        var slot = 0;
        var lastIndex = 0;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<LevelPathController>() is not { } piece)
            {
                continue;
            }

            var top = offset - (slot * pitch);
            var overhang = piece.comingsoonGO is { ActiveSelf: true } overlay
                ? overlay.AnchoredPosition.Y + (overlay.SizeDelta.Y / 2)
                : 0;
            var shown = top - pitch < MARGIN && top + overhang > -viewHeight - MARGIN;
            child.Alpha = shown ? 1 : 0;
            visible += shown ? 1 : 0;
            lastIndex = StageLevels.PieceIndex(piece.GetStartLevel());
            slot++;
        }

        VisiblePieces = visible;
        PlaceSky(content, offset, slot, lastIndex);
    }

    private void PlaceSky(Node content, float offset, int pieceCount, int lowestIndex)
    {
        var pitch = StagePathLayout.PIECE_HEIGHT;
        var first = Math.Max(0, (int)MathF.Floor(offset / pitch));
        while (_tilePieces.Count < skyTiles.Count)
        {
            _tilePieces.Add(int.MinValue);
        }

        for (var k = 0; k < skyTiles.Count; k++)
        {
            var slot = first + k;
            var tile = skyTiles[k];
            tile.AnchoredPosition = new Vector2(0, (-slot * pitch) + SKY_OVERLAP);
            var pieceIndex = slot < pieceCount
                ? StageLevels.PieceIndex(PieceAt(content, slot)?.GetStartLevel() ?? 1)
                : lowestIndex - (slot - pieceCount + 1);
            tile.Sprite = MapArt.SkyTile(pieceIndex);
            if (_tilePieces[k] != pieceIndex && k < tileStars.Count)
            {
                _tilePieces[k] = pieceIndex;
                var spots = MapArt.StarField(pieceIndex * 7919, tileStars[k].Count, new Vector2(1040, pitch - 40));
                for (var s = 0; s < spots.Length; s++)
                {
                    tileStars[k][s].AnchoredPosition = spots[s];
                }
            }
        }
    }

    private static LevelPathController? PieceAt(Node content, int slot)
    {
        var n = 0;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<LevelPathController>() is { } piece)
            {
                if (n == slot)
                {
                    return piece;
                }

                n++;
            }
        }

        return null;
    }
}
