/*
 * Assembles the page's node tree and hands the parts that move, fade, change text or take clicks
 * to a CharactersScreenController on the root. The overlay and the page are separate children of
 * that root, so the controller can fade one while it slides the other. Labels start empty, because
 * SetMultiLanguageText fills them when Init opens the page. No click handler is attached here: the
 * controller does that in OnViewsReady, so both buttons must be assigned before it runs.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Builds the characters page inside the main arena screen: the dark overlay, then the page that slides over it
/// with a row of characters waiting behind a curtain, the heading, subtitle, ready line, description, the chat-group
/// link line and button, and the back button. Hidden until opened.
/// </summary>
public static class CharactersScreenTemplate
{
    private static readonly Sprite PageSky = Sprite.LinearGradient(Color.FromHex("#120C33"), Color.FromHex("#3A2A8C"), 90, 0, "characters-sky");
    /// <summary>
    /// Both stops share one hue and only the alpha falls to 0, so the glow fades out without a
    /// visible rim.
    /// </summary>
    private static readonly Sprite Stage = Sprite.RadialGradient(Color.FromHex("#FFE27A").WithAlpha(0.55f), Color.FromHex("#FFE27A").WithAlpha(0), "characters-stage");
    private static readonly Sprite ChatButton = Sprite.LinearGradient(Color.FromHex("#1B8FD6"), Color.FromHex("#22BDFF"), 90, 60, "characters-chat");

    public static CharactersScreenController Build(Node parent, GamePlayController controller, MainArenaScreenController mainArena)
    {
        var fonts = controller.Context?.Fonts;
        var root = parent.AddChild(new Node("charactersScreen"));
        root.Stretch();
        // Starts at alpha 0, the value the controller's opening fade also begins from.
        var overlay = root.AddChild(new Image("darkBg", IconArt.Box) { Color = PopupBase.BackdropColor(0), RaycastTarget = true });
        overlay.Stretch();
        overlay.BlocksInput = true;

        var page = root.AddChild(new Image("contentRect", PageSky) { RaycastTarget = true }).AnchorCentred(0.5f, 0.5f);
        // Only a starting size, equal to the controller's fallback canvas; Init resizes the page
        // to the real canvas and places it off to the left before each slide.
        page.SizeDelta = new Vector2(1080, 1920);
        Characters(page);

        var subtitle = Text(page, "subtitle", 40, Theme.Gold, new Vector2(960, 60), new Vector2(0, -330), fonts);
        var title = Text(page, "title", 96, Theme.Paper, new Vector2(980, 130), new Vector2(0, -440), fonts);
        // From here down the offsets count from the page's middle, not its top as for the subtitle
        // and title, so this block stays centred when Init changes the page height.
        var ready = Text(page, "readyTxt", 52, Color.FromHex("#8BF0B5"), new Vector2(960, 80), new Vector2(0, -230), fonts, anchorY: 0.5f);
        var description = Text(page, "linkDescription", 40, Theme.HiddenText, new Vector2(860, 130), new Vector2(0, -340), fonts, anchorY: 0.5f);
        description.Overflow = TextOverflow.Wrap;
        // Needs rich text because the controller wraps the link name in a colour tag.
        var link = Text(page, "linkTxt", 40, Theme.Paper, new Vector2(860, 70), new Vector2(0, -440), fonts, anchorY: 0.5f, rich: true);

        var chat = Shapes.Add(page, "discordBtn", ChatButton, Color.White, new Vector2(600, 140), new Vector2(0, -620), hits: true).AnchorCentred(0.5f, 0.5f);
        ArenaArt.SpeechBubble(chat, 90, new Vector2(-220, 4));
        Shapes.Add(chat, "arrow", IconArt.Play, Theme.Paper, new Vector2(40, 46), new Vector2(236, 0));
        var chatTxt = Text(chat, "discordTxt", 44, Theme.Paper, new Vector2(360, 110), Vector2.Zero, fonts, anchorY: 0.5f);
        var discord = chat.AddComponent<Button>();
        discord.TargetGraphic = chat;

        var back = ArenaArt.BackButton(page, "backBtn", new Vector2(100, -150));

        var screen = root.AddComponent(new CharactersScreenController
        {
            controller = controller,
            mainArena = mainArena,
            contentRect = page,
            backBtn = back,
            discordBtn = discord,
            darkBg = overlay,
            subtitle = subtitle,
            title = title,
            readyTxt = ready,
            linkDescription = description,
            linkTxt = link,
            discordTxt = chatTxt,
        });
        // Init sets the root active again, and the closing slide hides it when it ends.
        root.SetActive(false);
        return screen;
    }

    // Five characters on a lit stage, each a silhouette under a soft glow, the middle one with a question mark.
    private static void Characters(Node page)
    {
        var stage = Shapes.Group(page, "characters", new Vector2(1000, 520), new Vector2(0, 170)).AnchorCentred(0.5f, 0.5f);
        Shapes.Add(stage, "glow", Stage, Color.White, new Vector2(1000, 420), new Vector2(0, -40));
        var tints = new[] { Theme.Coral, Theme.Sky, Theme.Violet, Theme.Mint, Theme.GoldDeep };
        for (var i = 0; i < tints.Length; i++)
        {
            // Centres the row on the third figure: x runs -360, -180, 0, 180, 360, and the scales
            // are 0.8, 0.9, 1.25, 0.9, 0.8.
            var x = (i - 2) * 180f;
            var scale = i == 2 ? 1.25f : 1f - (0.1f * Math.Abs(i - 2));
            var figure = Shapes.Group(stage, $"character{i}", new Vector2(160, 260), new Vector2(x, i == 2 ? 10 : -20));
            // The scale sits on the group, so the parts below keep one set of sizes and offsets;
            // the middle head of 100 shows as 125.
            figure.LocalScale = new Vector2(scale);
            Shapes.Add(figure, "body", IconArt.Capsule, tints[i].WithAlpha(0.85f), new Vector2(150, 150), new Vector2(0, -60));
            Shapes.Add(figure, "head", IconArt.Round, tints[i], new Vector2(100, 100), new Vector2(0, 60));
            Shapes.Add(figure, "shine", IconArt.Round, Color.White.WithAlpha(0.35f), new Vector2(30, 30), new Vector2(-20, 80));
            if (i == 2)
            {
                // Shares the head's centre and is added after the head and shine, so it lies over
                // them.
                Shapes.Text(figure, "mystery", "?", 80, Theme.Paper, new Vector2(100, 100), new Vector2(0, 60));
            }
        }

        // Each entry is x, y and side length within the stage group.
        foreach (var (x, y, s) in new[] { (-440f, 240f, 36f), (420f, 200f, 28f), (-300f, 300f, 18f), (330f, 300f, 22f) })
        {
            Shapes.Add(stage, "sparkle", MapArt.Sparkle, Theme.Gold, new Vector2(s, s), new Vector2(x, y));
        }
    }

    /// <summary>
    /// Makes an empty label anchored at the horizontal centre; anchorY 1 measures from the top edge
    /// of the parent, 0.5 from its middle. Rich and plain labels take different font fixes, and the
    /// controller's Set looks for either kind before it writes the text.
    /// </summary>
    private static Label Text(Node parent, string name, float size, Color color, Vector2 box, Vector2 at, FontLibrary? fonts,
        float anchorY = 1f, bool rich = false)
    {
        var label = Shapes.Text(parent, name, "", size, color, box, at);
        label.AnchorCentred(0.5f, anchorY);
        if (rich)
        {
            label.RichText = true;
            return label.WithRichFontFix(fonts);
        }

        return label.WithFontFix(fonts);
    }
}
