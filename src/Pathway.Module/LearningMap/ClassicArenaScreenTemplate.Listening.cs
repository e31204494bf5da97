using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.LearningMap.MainArena;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The listening view: sound-wave decorations behind the topic path, the header with the back button and the
// heading, the loading indicator, the state shown when there are no topics and the load-error panel.
public static partial class ClassicArenaScreenTemplate
{
    /// <summary>Height of the listening header's solid backing, from the top; the heading and the energy widget sit
    /// in its middle (150 down).</summary>
    public const float HEADER_HEIGHT = 250;

    public const float HEADER_FADE = 90;

    private static readonly Color HeaderInk = Color.FromHex("#0B2547");

    private static void BuildListening(Node view, MainScreenController listening, GamePlayController controller, FontLibrary? fonts)
    {
        var decor = Shapes.Group(view, "decor", Vector2.Zero).AnchorCentred(0.5f, 0.5f);
        foreach (var (x, y, s) in new[] { (-380f, 520f, 260f), (400f, -200f, 320f), (-420f, -700f, 220f) })
        {
            var waves = ArenaArt.SoundWaves(decor, "waves", new Vector2(x, y), s, ArenaArt.WaveTint.WithAlpha(0.5f));
            foreach (var child in waves.Children)
            {
                if (child is Image image)
                {
                    image.RaycastTarget = true;
                    listening.lstDecorImg.Add(image);
                }
            }
        }

        var scroll = ScrollView.Create(view, "topicScroll");
        scroll.Node.Stretch();
        scroll.ScrollSensitivity = 140f;
        scroll.DecelerationRate = 0.12f;
        var wrapper = scroll.Content!;
        wrapper.Name = "TopicContent";
        var content = wrapper.AddChild(new Node("content")).Anchor(0.5f, 1f);
        content.SizeDelta = new Vector2(1080, 0);
        listening.infinityScroll = scroll.Node.AddComponent(new InfinityScrollUI
        {
            controller = controller,
            scrollRect = scroll,
            content = content,
            isMainArena = false,
            bottomPadding = 160f,
            Listening = listening,
        });

        // The header stands on a solid backing (the path passes under it, out of sight and out of reach of taps),
        // fading out below the back button, the heading and the energy widget.
        var bar = view.AddChild(new Image("topBar", Sprite.RoundedRect(0)) { Color = HeaderInk, RaycastTarget = true }).Anchor(0.5f, 1f);
        bar.SizeDelta = new Vector2(1080, HEADER_HEIGHT);
        var fade = bar.AddChild(new Image("fade", Sprite.LinearGradient(HeaderInk.WithAlpha(0), HeaderInk, 90, 0)) { RaycastTarget = false }).Anchor(0.5f, 0f);
        fade.Pivot = new Vector2(0.5f, 1f);
        fade.SizeDelta = new Vector2(1080, HEADER_FADE);
        listening.backBtn = ArenaArt.BackButton(view, "backBtn", new Vector2(100, -150));
        listening.titleTxt = Shapes.Text(view, "titleTxt", "", 54, Theme.Paper, new Vector2(460, 90), new Vector2(-110, -150)).WithFontFix(fonts);
        listening.titleTxt.AnchorCentred(0.5f, 1f);

        var loading = Shapes.Group(view, "loadingGO", new Vector2(200, 200)).AnchorCentred(0.5f, 0.5f);
        LoadErrorPanelArt.Spinner(loading, "spinner", 140, Vector2.Zero, ArenaArt.WaveTint);
        ArenaArt.Headphones(loading, 70);
        loading.SetActive(false);
        listening.loadingGO = loading;

        var empty = Shapes.Group(view, "emptyStateGO", new Vector2(860, 460)).AnchorCentred(0.5f, 0.5f);
        Shapes.Fill(empty, "card", SharedArt.Card, Color.FromHex("#0B2547").WithAlpha(0.92f));
        ArenaArt.Headphones(empty, 170, new Vector2(0, 100));
        listening.emptyStateTxt = Shapes.Text(empty, "text", "", 38, Theme.Paper, new Vector2(780, 160), new Vector2(0, -110)).WithFontFix(fonts);
        listening.emptyStateTxt.Overflow = TextOverflow.Wrap;
        empty.SetActive(false);
        listening.emptyStateGO = empty;

        var errors = LoadErrorPanelArt.Build(view);
        (listening.loadErrorPanel, listening.loadErrorTitle, listening.loadErrorText, listening.loadErrorRetryBtn, listening.loadErrorRetryTxt) =
            (errors.Panel, errors.Title, errors.Text, errors.Retry, errors.RetryText);
    }
}
