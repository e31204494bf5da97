/*
 * Fills one reused five-point piece of the path for a given start level. Both inits run the same
 * passes in order: points and lines are placed from a layout table and each point sets up its own
 * state, then line zero, the stages past the end, the coming-soon overlay and the decoration are
 * settled, and the piece is switched on last. Later passes override visibility that earlier ones
 * set, so their order matters. The scroller supplies the limits and the data source, so it has to
 * be assigned before an init.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// One piece of the path: five points with their line segments and token markers placed by the layout table of
/// the piece's start level, one decoration group and, on the piece holding the last stage, the coming-soon overlay.
/// </summary>
public sealed class LevelPathController : Component
{
    public GamePlayController? controller;
    public int startLevel;
    public List<LevelPointController> lstLevelPoint = [];
    public List<Image> lstLinePos = [];
    public List<Node> lstSpaceDecor = [];
    public Node? comingsoonGO;
    public List<Node> tokenGOs = [];
    public Label? comingsoonTitle;
    public Label? comingsoonBody;

    /// <summary>The scroller that took this piece from the pool.</summary>
    public InfinityScrollUI? scroller;

    /// <summary>
    /// The scroller finds the piece for a level by testing start &lt;= level &lt; start +
    /// PIECE_LEVELS against this value, so both inits store 1 for a start below 5.
    /// </summary>
    public int GetStartLevel() => startLevel;

    /// <summary>Sets the piece up for the five main arena levels from <paramref name="s"/>.</summary>
    public void InitMainArenaLevelPath(GamePlayController? gamePlay, int s, int currentLvl)
    {
        controller = gamePlay;
        startLevel = s < 5 ? 1 : s;
        var table = StagePathLayout.ForMainArenaPiece(s);
        var earning = scroller?.MainArena?.isEarning ?? false;
        for (var i = 0; i < lstLevelPoint.Count && i < table.Count; i++)
        {
            var slot = table[i];
            var point = lstLevelPoint[i];
            // The point reaches its stage, its record and the marker through the scroller, so this
            // must be set before the point's init below.
            point.scroller = scroller;
            point.Node.AnchoredPosition = slot.Point;
            PlaceLine(i, slot);
            point.InitMainArenaLevelPoint(gamePlay, s + i, currentLvl);
            if (i < tokenGOs.Count)
            {
                tokenGOs[i].AnchoredPosition = slot.Token;
                tokenGOs[i].SetActive(earning);
            }
        }

        // No line leads into level 1, so the first piece hides its first segment. PlaceLine has
        // just switched the placed lines on, so this has to follow the loop. HideBeyondLastStage
        // comes after it, or a piece wholly past the last stage would get its first line back.
        ShowLineZero(startLevel > 1);
        HideBeyondLastStage(s, earning);
        PlaceComingSoon(s, StagePathLayout.ComingSoonOffsetMainArena(scroller?.maxLevelInput ?? 0));
        ShowDecoration(s);
        Node.SetActive(true);
    }

    /// <summary>Sets the piece up for five listening topics; the first piece numbers its points 1 to 5.</summary>
    public void InitListeningArenaLevelPath(GamePlayController? gamePlay, int s, int currentLvl, int maxStartLvl)
    {
        controller = gamePlay;
        var first = s < 5;
        startLevel = first ? 1 : s;
        var table = StagePathLayout.ForListeningPiece(s);
        for (var i = 0; i < lstLevelPoint.Count && i < table.Count; i++)
        {
            var slot = table[i];
            var point = lstLevelPoint[i];
            point.scroller = scroller;
            point.Node.AnchoredPosition = slot.Point;
            PlaceLine(i, slot);
            // Numbers run from startLevel, not s: with s = 0 the points become 1 to 5, while the
            // layout table is still chosen by s.
            point.InitListeningArena(gamePlay, startLevel + i, currentLvl);
        }

        foreach (var token in tokenGOs)
        {
            token.SetActive(false);
        }

        ShowLineZero(!first);
        HideBeyondLastStage(startLevel, false);
        PlaceComingSoon(startLevel, StagePathLayout.ComingSoonOffsetListening(scroller?.maxLevelInput ?? 0));
        if (comingsoonGO is Image overlay)
        {
            overlay.AlphaHitTestMinimumThreshold = 0.1f;
        }

        ShowDecoration(s);
        Node.SetActive(true);
    }

    /// <summary>
    /// Switches a token on only where its point is active, so stages hidden past the end stay
    /// without one; a token with no matching point is shown.
    /// </summary>
    public void ShowTokenGO()
    {
        for (var i = 0; i < tokenGOs.Count; i++)
        {
            tokenGOs[i].SetActive(i >= lstLevelPoint.Count || lstLevelPoint[i].Node.ActiveSelf);
        }
    }

    public void HideTokenGO()
    {
        foreach (var token in tokenGOs)
        {
            token.SetActive(false);
        }
    }

    private void PlaceLine(int i, PieceSlot slot)
    {
        // The init loops are bounded by the points and the table, not by the lines, so a piece
        // with fewer lines has to be tolerated here.
        if (i >= lstLinePos.Count)
        {
            return;
        }

        var line = lstLinePos[i];
        line.AnchoredPosition = slot.Line;
        line.LocalRotation = slot.LineRotation;
        // Only the length comes from the slot; the Y size is kept, so the road's thickness does
        // not change.
        line.SizeDelta = new Vector2(StagePathLayout.LineLength(slot), line.SizeDelta.Y);
        line.SetActive(true);
    }

    private void ShowLineZero(bool shown)
    {
        if (lstLinePos.Count > 0)
        {
            lstLinePos[0].SetActive(shown);
        }
    }

    // The piece after the last stage exists only to carry the coming-soon overlay's top: its points (and the
    // lines leading into them) are not stages, so they are neither drawn nor tappable; a reused piece gets them back.
    private void HideBeyondLastStage(int s, bool tokens)
    {
        // A limit of zero or less, which is also what a missing scroller gives, turns the cut-off
        // off and leaves all points shown. With a limit of 58 and s = 56, points 56 to 58 stay,
        // while 59 and 60 lose their node, line and token.
        var last = scroller?.maxLevelInput ?? 0;
        for (var i = 0; i < lstLevelPoint.Count; i++)
        {
            var exists = last <= 0 || s + i <= last;
            // Each point's own init ends by activating its node, so this pass must run after the
            // init loop to have any effect.
            lstLevelPoint[i].Node.SetActive(exists);
            if (!exists && i < lstLinePos.Count)
            {
                lstLinePos[i].SetActive(false);
            }

            if (i < tokenGOs.Count)
            {
                tokenGOs[i].SetActive(exists && tokens);
            }
        }
    }

    private void PlaceComingSoon(int s, float y)
    {
        if (comingsoonGO is null)
        {
            return;
        }

        // The overlay belongs to the piece directly below comingsoonStartLevel: with 61 there, the
        // piece starting at 56 shows it and other pieces switch theirs off. Without a scroller it
        // stays hidden.
        var holdsLast = scroller is not null && s + 5 == scroller.comingsoonStartLevel;
        if (holdsLast)
        {
            var width = controller?.totalWid is > 0 ? controller.totalWid : 1080f;
            comingsoonGO.SizeDelta = new Vector2(width, StagePathLayout.COMINGSOON_HEIGHT);
            comingsoonGO.AnchoredPosition = new Vector2(0, y);
            comingsoonGO.SetAsLastSibling();
            if (controller?.CurrentLanguage is { } language)
            {
                SetText(comingsoonTitle, language.comingsoon_title);
                SetText(comingsoonBody, language.comingsoon_description);
            }
        }

        comingsoonGO.SetActive(holdsLast);
    }

    private void ShowDecoration(int s)
    {
        // An index that matches no group hides them all, because each group is compared with it
        // below.
        var shown = StagePathLayout.DecorGroupIndex(s, lstSpaceDecor.Count);
        for (var g = 0; g < lstSpaceDecor.Count; g++)
        {
            var group = lstSpaceDecor[g];
            group.SetActive(g == shown);
            if (g != shown)
            {
                continue;
            }

            var offsets = StagePathLayout.DecorOffsets(s, g);
            // Offsets and children are paired by index up to the shorter of the two; without
            // offsets the children keep their positions.
            for (var c = 0; offsets is not null && c < offsets.Length && c < group.ChildCount; c++)
            {
                group.GetChild(c).AnchoredPosition = offsets[c];
            }
        }
    }

    /// <summary>
    /// An empty translation leaves the label's current text in place instead of blanking it.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label is not null && !string.IsNullOrEmpty(text))
        {
            label.Text = text;
        }
    }
}
