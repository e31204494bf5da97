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

        var bar = view.AddChild(new Image("topBar", Sprite.LinearGradient(Color.FromHex("#0B2547").WithAlpha(0), Color.FromHex("#0B2547"), 90, 0))
        {
            RaycastTarget = false,
        }).Anchor(0.5f, 1f);
        bar.SizeDelta = new Vector2(1080, 300);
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
