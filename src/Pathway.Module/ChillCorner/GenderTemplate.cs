/*
 * Creates the node tree of the gender choice and fills in the references that
 * ChooseGenderScreenController and GenderLayoutController work with. Build makes the root, the two
 * halves, then a figure in each, and last the texts and the back button. Figure draws a body from
 * simple shapes and adds the name plate and three clothing items. Positions in a figure are
 * offsets from the centre of its box, with y pointing up. Parts added later lie over earlier ones,
 * so the order of the calls matters for the picture.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;

namespace Pathway.Module.ChillCorner;

/// <summary>Builds the gender view (two halves with their figures, title, congratulation, back button) and the figures.</summary>
internal static class GenderTemplate
{
    /// <summary>
    /// The width and height set the size of the halves and should match the canvas size the
    /// controller reports, since the slide distances come from there.
    /// </summary>
    public static ChooseGenderScreenController Build(Node parent, GamePlayController controller, float w, float h)
    {
        var fonts = controller.Context?.Fonts;
        var root = parent.AddChild(new Node("genderScr"));
        root.Stretch();
        var view = root.AddComponent<ChooseGenderScreenController>();
        // The background takes the pointer, so taps that miss a button do not reach what lies
        // behind the view.
        Shapes.Fill(root, "bg", Sprite.LinearGradient(Color.FromHex("#2B1F63"), Color.FromHex("#6E4FD8"), 90, name: "gender-bg"), Color.White)
            .RaycastTarget = true;

        view.femaleRect = Half(root, "femaleRect", Color.FromHex("#FF8FB7").WithAlpha(0.25f), w, h, 0);
        view.maleRect = Half(root, "maleRect", Color.FromHex("#6FB8FF").WithAlpha(0.25f), w, h, 1);
        // The half passed in becomes both the figure's parent and its home, so the halves must
        // exist first.
        view.femaleLayout = Figure(view.femaleRect, true, fonts);
        view.maleLayout = Figure(view.maleRect, false, fonts);

        var titleRect = Shapes.Group(root, "titleRect", new Vector2(960, 160));
        Shapes.Add(titleRect, "ribbon", StagePopupArt.Ribbon, Color.White, new Vector2(900, 150));
        view.title = ChillViews.Text(titleRect, "title", 54, Theme.Paper, new Vector2(780, 130), fonts: fonts);
        view.titleRect = titleRect;

        var congrats = Shapes.Group(root, "congratsRect", new Vector2(1000, 180));
        Shapes.Add(congrats, "glow", ChillArt.LampGlow, Color.White, new Vector2(1000, 260));
        view.congratsTxt = ChillViews.Text(congrats, "congratsTxt", 58, Theme.Gold, new Vector2(960, 160), fonts: fonts, wrap: true);
        view.congratsRect = congrats;

        var back = ChillViews.Button(root, "backBtn", IconArt.Card, Color.White, new Vector2(180, 90));
        // Anchored to the bottom left corner, from which the view's x of -95 and 95 are measured;
        // the position itself is set when the view is reset.
        back.Node.AnchorMin = back.Node.AnchorMax = Vector2.Zero;
        Shapes.Add(back.Node, "arrow", ChillArt.Chevron, Theme.Paper, new Vector2(28, 34), new Vector2(-62, 0));
        view.backTxt = ChillViews.Text(back.Node, "backTxt", 28, Theme.Paper, new Vector2(126, 70), new Vector2(16, 0), fonts);
        view.backBtn = back;
        // The view is returned hidden, and the caller has to activate its node.
        root.SetActive(false);
        return view;
    }

    private static Node Half(Node root, string name, Color tint, float w, float h, float anchorX)
    {
        var half = Shapes.Group(root, name, new Vector2(w / 2, h));
        // The pivot lies on the outer edge, 0 for the left half and 1 for the right. The view's
        // PlaceHalf uses the same values, and its slide to position zero relies on them to bring
        // the halves together in the middle.
        half.AnchorMin = half.AnchorMax = half.Pivot = new Vector2(anchorX, 0.5f);
        Shapes.Fill(half, "tint", IconArt.Box, tint);
        return half;
    }

    /// <summary>A figure in its 540 × 1400 box: the body and clothes, its button, name plate and clothing items.</summary>
    public static GenderLayoutController Figure(Node half, bool female, FontLibrary? fonts)
    {
        // The box is transparent but takes the pointer, so a tap anywhere in it counts, not just
        // one on the drawn body.
        var node = Shapes.Add(half, female ? "femaleLayout" : "maleLayout", IconArt.Box, Color.Transparent, MainScreenController.FigureSize, hits: true);
        var figure = node.AddComponent<GenderLayoutController>();
        figure.isFemale = female;
        // Remembered because the figure can be given another parent; the view's reset uses it to
        // bring the figure back.
        figure.home = half;
        figure.myBtn = node.AddComponent<Pathway.Ui.Widgets.Button>();
        DrawBody(node, female);

        // At 96 high the plate spans -288 to -192, clear of the ground shadow, which ends at -178.
        var plate = Shapes.Add(node, "nameTable", ChillArt.NamePlate, Theme.Paper, new Vector2(300, 96), new Vector2(0, -240));
        figure.nameTxt = ChillViews.Text(plate, "nameTxt", 44, female ? Theme.Coral : Theme.Sky, new Vector2(280, 86), fonts: fonts);
        figure.nameTable = plate;

        // The column stands to the right of the body. Buttons 120 high at 200, 0 and -200 reach
        // from 260 to -260, inside its 560 units, with gaps of 80.
        var clothes = Shapes.Group(node, "clothingsObj", new Vector2(130, 560), new Vector2(225, 180));
        figure.clothingsObj = clothes;
        figure.shirtItem = Item(clothes, ClothingItemType.Shirt, ChillArt.Shirt, new Vector2(0, 200));
        figure.trousersItem = Item(clothes, ClothingItemType.Trousers, ChillArt.Trousers, new Vector2(0, 0));
        figure.shoeItem = Item(clothes, ClothingItemType.Shoe, ChillArt.Shoe, new Vector2(0, -200));
        var items = figure.Items().ToList();
        foreach (var item in items)
        {
            // Done in a second pass, because each item needs the faces of the other two. Tapping
            // the shirt, for instance, gives trousers and shoe the plain sprite. Item has set
            // myIcon by now, so it is not null.
            item.lstOtherBg = [.. items.Where(i => i != item).Select(i => i.myIcon!)];
        }

        return figure;
    }

    private static ClothingItemController Item(Node parent, ClothingItemType type, Sprite icon, Vector2 at)
    {
        var button = ChillViews.Button(parent, type.ToString().ToLowerInvariant() + "Item", ChillArt.ItemIdle, Color.White, new Vector2(120, 120), at);
        Shapes.Add(button.Node, "icon", icon, Theme.VioletDeep, new Vector2(72, 64));
        var item = button.Node.AddComponent<ClothingItemController>();
        item.myBtn = button;
        // This is the round face of the button, whose sprite changes on selection, not the
        // clothing picture added as its child. The cast holds because ChillViews.Button puts the
        // component on an image node.
        item.myIcon = (Pathway.Ui.Widgets.Image)button.Node;
        item.myType = type;
        item.selectedSp = ChillArt.ItemSelected;
        item.nonSelectSp = ChillArt.ItemIdle;
        return item;
    }

    // The figure stands with its feet at 140 units below the box centre, its head near the top.
    private static void DrawBody(Node node, bool female)
    {
        var (shirt, trousers, shoe, hair) = ChillArt.Outfit(female);
        var body = Shapes.Group(node, "body", MainScreenController.FigureSize);
        Shapes.Add(body, "shadow", IconArt.Round, Theme.Ink.WithAlpha(0.25f), new Vector2(320, 56), new Vector2(0, -150));
        if (female)
        {
            // Added before the head, and 250 wide against its 196, so 27 units of hair show on
            // each side.
            Shapes.Add(body, "hairBack", IconArt.Capsule, hair, new Vector2(250, 330), new Vector2(0, 470));
        }

        Shapes.Add(body, "armL", IconArt.Capsule, ChillArt.Skin, new Vector2(46, 190), new Vector2(-142, 215)).LocalRotation = -6;
        Shapes.Add(body, "armR", IconArt.Capsule, ChillArt.Skin, new Vector2(46, 190), new Vector2(142, 215)).LocalRotation = 6;
        // The trousers reach up to 155 and the shirt starts at 130. The overlap of 25 leaves no
        // gap at the waist, so move or resize the two together.
        Shapes.Add(body, "legs", ChillArt.Trousers, trousers, new Vector2(200, 290), new Vector2(0, 10));
        var left = Shapes.Add(body, "shoeL", ChillArt.Shoe, shoe, new Vector2(110, 56), new Vector2(-58, -128));
        // The same shoe picture serves both feet; a negative x scale mirrors it for the left one.
        left.LocalScale = new Vector2(-1, 1);
        Shapes.Add(body, "shoeR", ChillArt.Shoe, shoe, new Vector2(110, 56), new Vector2(58, -128));
        // The neck spans 415 to 465, and its ends are covered by the shirt below, up to 440, and
        // the head above, from 427. It must therefore be added before both.
        Shapes.Add(body, "neck", IconArt.Box, ChillArt.SkinShade, new Vector2(56, 50), new Vector2(0, 440));
        Shapes.Add(body, "shirt", ChillArt.Shirt, shirt, new Vector2(350, 310), new Vector2(0, 285));
        Shapes.Add(body, "collar", IconArt.Round, Color.White.WithAlpha(0.85f), new Vector2(70, 30), new Vector2(0, 428));
        Shapes.Add(body, "head", IconArt.Round, ChillArt.Skin, new Vector2(196, 206), new Vector2(0, 530));
        // The hair tops the head, which ends at 633, by 30 units for the female figure and 26 for
        // the male. The female hair comes down to 533, past the top of the eyes at 542, so the
        // eyes are added after it.
        Shapes.Add(body, "hair", IconArt.Round, hair, new Vector2(212, female ? 130 : 110), new Vector2(0, female ? 598 : 604));
        Shapes.Add(body, "eyeL", IconArt.Round, ChillArt.Eye, new Vector2(22, 28), new Vector2(-38, 528));
        Shapes.Add(body, "eyeR", IconArt.Round, ChillArt.Eye, new Vector2(22, 28), new Vector2(38, 528));
        Shapes.Add(body, "cheekL", IconArt.Round, ChillArt.Cheek, new Vector2(36, 20), new Vector2(-62, 492));
        Shapes.Add(body, "cheekR", IconArt.Round, ChillArt.Cheek, new Vector2(36, 20), new Vector2(62, 492));
        Shapes.Add(body, "mouth", IconArt.Capsule, Color.FromHex("#C8456B"), new Vector2(42, 14), new Vector2(0, 470));
        if (female)
        {
            // The highest part of the figure: its top at 671 stays within the box, which ends 700
            // above the centre.
            Shapes.Add(body, "bow", IconArt.Star, Theme.Coral, new Vector2(70, 70), new Vector2(78, 636));
        }
    }
}
