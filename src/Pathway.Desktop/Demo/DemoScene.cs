/*
 * Assembles the demo scene on a UI canvas and connects its buttons, timed routine and back key.
 * Build is the entry point: it creates the root nodes, adds each section in turn and subscribes to
 * the back key last. Ordinary sections go under Content, while the panel and the widget page sit
 * beside it under Root so that they can cover it. The handlers report through the shared Status
 * label, and the wait routine also drives Progress.
 */
using System.Collections;
using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

/// <summary>
/// A scene that exercises the UI layer: a header, a downloaded picture, vector shapes, buttons, a
/// routine that waits, a tweened panel and the back key. Sections live in <see cref="Content"/>
/// from the top down, so more can be added below.
/// </summary>
public sealed partial class DemoScene
{
    /// <summary>
    /// Creates just the two container nodes; the properties marked null! stay unset until Build has
    /// run the section builders.
    /// </summary>
    private DemoScene(UiContext ui)
    {
        Ui = ui;
        ui.Canvas.ClearColor = DemoStyle.Background;
        Root = ui.Canvas.AddChild(new Node("Demo"));
        Root.Stretch();
        Content = Root.AddChild(new Node("Content"));
        Content.Stretch();
    }

    public UiContext Ui { get; }

    /// <summary>The scene's root, stretched over the canvas.</summary>
    public Node Root { get; }

    /// <summary>Holds the sections, placed from the top of the canvas.</summary>
    public Node Content { get; }

    public DemoButton PanelButton { get; private set; } = null!;

    public DemoButton SpinButton { get; private set; } = null!;

    public DemoButton WaitButton { get; private set; } = null!;

    /// <summary>
    /// Shared message line: the panel, the wait routine and the back handler overwrite it, so the
    /// latest writer wins.
    /// </summary>
    public Label Status { get; private set; } = null!;

    public Image Star { get; private set; } = null!;

    /// <summary>
    /// Its FillAmount runs from 0 to 1 and is driven by WaitRoutine.
    /// </summary>
    public Image Progress { get; private set; } = null!;

    /// <summary>Times the back key was pressed while nothing was open to close.</summary>
    public int UnhandledBackPresses { get; private set; }

    /// <summary>Builds the scene into <paramref name="ui"/>'s canvas; <paramref name="pictureUrl"/> is downloaded into the picture card.</summary>
    public static DemoScene Build(UiContext ui, string? pictureUrl)
    {
        var scene = new DemoScene(ui);
        scene.BuildHeader();
        scene.BuildPicture(pictureUrl);
        scene.BuildShapes();
        scene.BuildButtons();
        // The panel and then the widget page are added to Root after Content, so sibling order
        // places them over the sections.
        scene.BuildPanel();
        scene.BuildWidgets();
        // OnBack reads the panel state and the widget layer, so it is attached after both have
        // been built.
        ui.Input.BackPressed += scene.OnBack;
        return scene;
    }

    private void BuildHeader()
    {
        var header = Content.AddChild(new Image("Header", DemoStyle.Header)).TopBand(0, 230);
        header.RaycastTarget = false;
        AddLabel(header, "Title", "Pathway", 72, Color.White, new Vector2(0, 30), new Vector2(1000, 96));
        AddLabel(header, "Subtitle", "UI layer demo · <b>tweens</b>, <i>routines</i>, pictures", 34,
            Color.White.WithAlpha(0.9f), new Vector2(0, -50), new Vector2(1000, 60));
    }

    private void BuildShapes()
    {
        // Sections are placed by hand: this band starts at 870 and is 190 high, so it ends at
        // 1060, 40 before the buttons at 1100. Changing one height means moving the bands below
        // it.
        var row = Content.AddChild(new Node("Shapes")).TopBand(870, 190);
        float[] xs = [-400, -200, 0, 200, 400];
        Star = row.AddChild(new Image("Star", DemoStyle.Star) { Color = DemoStyle.Gold }).Place(new Vector2(0.5f, 0.5f), new Vector2(xs[0], 0), new Vector2(150, 150));
        row.AddChild(new Image("Ring", DemoStyle.Ring) { Color = DemoStyle.Violet }).Place(new Vector2(0.5f, 0.5f), new Vector2(xs[1], 0), new Vector2(140, 140));
        row.AddChild(new Image("Glow", DemoStyle.Glow)).Place(new Vector2(0.5f, 0.5f), new Vector2(xs[2], 0), new Vector2(150, 150));
        var hexagon = row.AddChild(new Image("Hexagon", DemoStyle.Hexagon) { Color = DemoStyle.Green }).Place(new Vector2(0.5f, 0.5f), new Vector2(xs[3], 0), new Vector2(140, 140));
        hexagon.LocalRotation = 15;
        // Must remain the fifth child of the row, because the pulse below finds it with
        // GetChild(4).
        row.AddChild(new Image("Dot", DemoStyle.Circle) { Color = DemoStyle.Coral }).Place(new Vector2(0.5f, 0.5f), new Vector2(xs[4], 0), new Vector2(120, 120));
        // A slow pulse keeps the frame alive, which shows the renderer redrawing every frame.
        row.GetChild(4).TweenScale(0.8f, 0.9f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private void BuildButtons()
    {
        var row = Content.AddChild(new Node("Buttons")).TopBand(1100, 150);
        PanelButton = AddButton(row, "Panel", "Open panel", DemoStyle.Blue, -340);
        SpinButton = AddButton(row, "Spin", "Spin star", DemoStyle.Coral, 0);
        WaitButton = AddButton(row, "Wait", "Wait 2 s", DemoStyle.Green, 340);
        PanelButton.Clicked += OpenPanel;
        SpinButton.Clicked += () =>
        {
            // Ends a spin in progress so that two rotation tweens don't drive the star together.
            Star.KillTweens();
            // The target is relative to the current angle, so from 0 it is -360. FullTurn makes
            // the star travel that whole turn, although both angles look the same.
            Star.TweenRotation(Star.LocalRotation - 360, 1.2f, RotateMode.FullTurn).SetEase(Ease.InOutCubic);
        };
        WaitButton.Clicked += () =>
        {
            // The scene itself is the owner key for its routines. Stopping them first keeps an
            // earlier wait from writing to the same bar and label as the new one.
            Ui.Routines.StopAll(this);
            Ui.Routines.Start(this, WaitRoutine(2f));
        };

        var track = Content.AddChild(new Image("ProgressTrack", DemoStyle.Bar) { Color = DemoStyle.Ink.WithAlpha(0.1f) }).TopBand(1290, 32, 140);
        track.RaycastTarget = false;
        // Starts empty and is revealed horizontally through FillAmount, so its stretched size
        // never has to change.
        Progress = track.AddChild(new Image("Progress", DemoStyle.Bar) { Color = DemoStyle.Green, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0 });
        Progress.Stretch();
        Progress.RaycastTarget = false;
        Status = AddLabel(Content, "Status", "Press a button, or Escape / Backspace for back.", 36, DemoStyle.Muted, default, new Vector2(960, 60));
        Status.TopBand(1350, 60, 60);
    }

    /// <summary>Waits in steps, filling the progress bar; a new press restarts it.</summary>
    private IEnumerator WaitRoutine(float seconds)
    {
        // Progress is measured from this start time instead of by counting steps, so late wake-ups
        // don't add up to an error.
        double start = Ui.Frame.Time;
        Progress.FillAmount = 0;
        while (Ui.Frame.Time - start < seconds)
        {
            // After 0.5 s of a 2 s wait this is 0.25, shown as 1.5 s left. A length of zero never
            // enters the loop, so nothing is divided by it.
            float done = (float)Math.Min(1, (Ui.Frame.Time - start) / seconds);
            Progress.FillAmount = done;
            Status.Text = $"Waiting… {seconds * (1 - done):0.0} s left";
            yield return Wait.Seconds(0.1f);
        }
        // The last step usually leaves the bar just short of full, so it is completed here; the
        // reported time can slightly exceed the requested one.
        Progress.FillAmount = 1;
        Status.Text = $"<color=#2BA84A><b>Done</b></color> after {Ui.Frame.Time - start:0.0} s";
    }

    /// <summary>
    /// The x offset counts from the row's centre: 300-wide buttons at -340, 0 and 340 leave gaps of
    /// 40.
    /// </summary>
    private DemoButton AddButton(Node row, string name, string text, Color color, float x)
    {
        var image = row.AddChild(new Image(name, DemoStyle.ButtonShape) { Color = color }).Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(300, 120));
        AddLabel(image, name + "Label", text, 40, Color.White, default, new Vector2(280, 100));
        return image.AddComponent<DemoButton>();
    }

    /// <summary>
    /// Position is the offset from the parent's centre, so default centres the label. Callers may
    /// re-anchor the returned label, as the picture caption does.
    /// </summary>
    private static Label AddLabel(Node parent, string name, string text, float size, Color color, Vector2 position, Vector2 box)
    {
        var label = parent.AddChild(new Label(name, text)
        {
            FontSize = size,
            Color = color,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
        return label.Place(new Vector2(0.5f, 0.5f), position, box);
    }

    private void OnBack()
    {
        // The short-circuit closes at most one layer per press, the panel before the widget page.
        // A press counts as unhandled only when both calls return false.
        if (ClosePanel() || CloseWidgets())
            return;
        UnhandledBackPresses++;
        Status.Text = $"Back pressed with nothing to close ({UnhandledBackPresses}×)";
    }
}
