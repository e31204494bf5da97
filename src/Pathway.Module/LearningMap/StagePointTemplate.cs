/*
 * Assembles the node tree of one stage point on the map and attaches a LevelPointController that
 * holds references to its parts. Build makes an unlocked and a locked face under the same root and
 * switches off only the token and the glow, so choosing a face is left to the controller. Nearly
 * all dimensions are fractions of one size, picked by the big flag, so both sizes share the same
 * proportions. Nothing is kept here between calls; the road segment and the game controller come
 * from the caller and are only passed on.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>Builds one stage point: glow, shadow, the unlocked face with stars, the locked face with its padlock, the number and the token marker.</summary>
public static class StagePointTemplate
{
    /// <summary>
    /// The line is the road image that already exists for this point; it is stored as myLine and
    /// not added to the new node. The returned point has an empty number, so the caller still has
    /// to give it a level.
    /// </summary>
    public static LevelPointController Build(Node parent, string name, bool big, Image line, GamePlayController controller)
    {
        var size = big ? StagePointArt.BIG_SIZE : StagePointArt.NORMAL_SIZE;
        // The root image is transparent: it gives the button its square, while the visible parts
        // are its children.
        var node = parent.AddChild(new Image(name, StagePointArt.Base) { Color = Color.Transparent });
        node.SizeDelta = new Vector2(size, size);
        var button = node.AddComponent<Button>();

        var highlight = Shapes.Add(node, "bottomHighlight", MapArt.Glow, Color.White, new Vector2(size * 2.3f, size * 1.1f), new Vector2(0, -size * 0.28f));
        Shapes.Add(node, "shadow", StagePointArt.Base, Theme.Shadow, new Vector2(size * 0.95f, size * 0.34f), new Vector2(0, -size * 0.46f));

        var unlocked = Shapes.Group(node, "unlockedObj", new Vector2(size, size));
        var rim = Shapes.Add(unlocked, "rim", StagePointArt.Rim, Theme.Paper, new Vector2(size + 16, size + 16));
        // Since the root image cannot be seen, the button's target graphic is the rim of the
        // unlocked face.
        button.TargetGraphic = rim;
        var icon = Shapes.Add(unlocked, "icon", StagePointArt.NormalIcons[0], Color.White, new Vector2(size, size));
        Shapes.Add(unlocked, "gloss", StagePointArt.Gloss, Color.White.WithAlpha(0.32f), new Vector2(size * 0.62f, size * 0.3f), new Vector2(0, size * 0.24f));
        var stars = Shapes.Group(unlocked, "starTrans", new Vector2(size, size));
        var starImages = new List<Image>();
        var spots = StagePointArt.StarPositions(size);
        for (var j = 0; j < spots.Length; j++)
        {
            // The middle star is the largest: at a size of 100 it is 42 wide and the others 36.
            var starSize = (j == 1 ? 0.42f : 0.36f) * size;
            Shapes.Add(stars, $"starShadow{j}", StagePointArt.DarkStar, Theme.Ink.WithAlpha(0.5f), new Vector2(starSize + 10, starSize + 10), spots[j] + new Vector2(0, -3));
            var star = Shapes.Add(stars, $"star{j}", StagePointArt.DarkStar, StagePointArt.DarkStarColor, new Vector2(starSize, starSize), spots[j]);
            // Fans the stars out: indexes 0, 1 and 2 get rotations 14, 0 and -14.
            star.LocalRotation = (1 - j) * 14;
            // Only the star itself is collected, in position order; its shadow stays out of the
            // list, so swapping star sprites through that list leaves the shadow dark.
            starImages.Add(star);
        }

        var locked = Shapes.Group(node, "lockedObject", new Vector2(size, size));
        Shapes.Add(locked, "rim", StagePointArt.Rim, Color.FromHex("#D9D5EA"), new Vector2(size + 12, size + 12));
        Shapes.Add(locked, "face", StagePointArt.LockedFace, Color.White, new Vector2(size, size));
        // The offset follows the point's size (36, 36 at a size of 100), but the padlock's own
        // parts have fixed sizes and do not grow on a big point.
        var padlock = Shapes.Group(locked, "padlock", new Vector2(48, 56), new Vector2(size * 0.36f, size * 0.36f));
        Shapes.Add(padlock, "badge", StagePointArt.Rim, MapPalette.LockedDeep, new Vector2(62, 62), new Vector2(0, -2));
        Shapes.Add(padlock, "shackle", StagePointArt.LockShackle, Theme.Paper, new Vector2(26, 30), new Vector2(0, 8));
        Shapes.Add(padlock, "body", StagePointArt.LockBody, Theme.Gold, new Vector2(34, 26), new Vector2(0, -8));

        // The number hangs on the root and not on a face, so switching faces does not hide it.
        var number = Shapes.Text(node, "levelTxt", "", big ? 62 : 50, MapPalette.ActiveText, new Vector2(size, size * 0.7f), new Vector2(0, -2));

        var token = Shapes.Group(node, "token", new Vector2(56, 56));
        Shapes.Add(token, "coin", StagePointArt.Coin, Color.White, new Vector2(56, 56));
        Shapes.Add(token, "ring", StagePointArt.CoinRing, Color.FromHex("#B86E0C"), new Vector2(56, 56));
        Shapes.Text(token, "k", "K", 30, Color.FromHex("#8A4B00"), new Vector2(56, 56));
        token.SetActive(false);

        var point = node.AddComponent(new LevelPointController
        {
            controller = controller,
            isMainArenaLevelPoint = true,
            isBigLevel = big,
            levelTxt = number,
            lockedObject = locked,
            unlockedObj = unlocked,
            starTrans = stars,
            icon = icon,
            currentNormalSp = StagePointArt.CurrentNormal,
            currentBigSp = StagePointArt.CurrentBig,
            lightStarSp = StagePointArt.LightStar,
            darkStarSp = StagePointArt.DarkStar,
            lightStarColor = StagePointArt.LightStarColor,
            darkStarColor = StagePointArt.DarkStarColor,
            myLine = line,
            lockedLineSp = MapArt.LockedRoad,
            activeColorText = MapPalette.ActiveText,
            hiddenColorText = Theme.HiddenText,
            bottomHighlight = highlight,
            button = button,
        });
        // The lists are filled after the component is attached, so these entries are not there yet
        // while AddComponent runs.
        point.lstStar.AddRange(starImages);
        point.lstNormalIconSp.AddRange(StagePointArt.NormalIcons);
        point.lstBigIconSp.AddRange(StagePointArt.BigIcons);
        point.lstLineSp.AddRange(MapArt.BandRoads);
        highlight.SetActive(false);
        return point;
    }
}
