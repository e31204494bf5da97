/*
 * Assembles the node tree of the classic arena and hands its parts to two controllers through
 * their public fields. Build makes the root and both views, attaches a controller to each view and
 * links the two to each other, then lets BuildMenu, BuildEnergyWidget and BuildListening fill them
 * in. BuildMenu has to come before BuildEnergyWidget, which hangs its widget on the contentRect
 * stored there. Door and Label are the shared building blocks of the menu, and labels start
 * without text.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.LearningMap.MainArena;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// Builds the classic arena screen: child 0 the menu (heading, the speaking, listening and vocabulary doors, the
/// back button and the energy widget), child 1 the listening arena (its topic path, heading and back button).
/// </summary>
public static partial class ClassicArenaScreenTemplate
{
    public static ViewTemplate Create() => new("ClassicArenaScreen", Build);

    /// <summary>
    /// Needs a controller that is not null, though its Context may be null: fonts is then null too
    /// and is passed on as such.
    /// </summary>
    public static Node Build(GamePlayController controller)
    {
        var root = new Node("ClassicArenaScreen");
        root.Stretch();
        var fonts = controller.Context?.Fonts;

        var menu = root.AddChild(new Image("classicArenaView", ArenaArt.MenuBackdrop) { RaycastTarget = true }).AnchorCentred(0.5f, 0.5f);
        menu.SizeDelta = new Vector2(1080, 1920);
        var classic = menu.AddComponent(new ClassicArenaMainScreenController { controller = controller });

        // Same size and centre as the menu, so the two views overlap completely; this method
        // switches neither of them off.
        var listeningView = root.AddChild(new Image("listeningArenaRect", ArenaArt.ListeningBackdrop) { RaycastTarget = true }).AnchorCentred(0.5f, 0.5f);
        listeningView.SizeDelta = new Vector2(1080, 1920);
        var listening = listeningView.AddComponent(new MainScreenController { controller = controller, classicScreen = classic });
        // The controllers refer to each other, so one link can only be set once both exist.
        classic.listeningScreen = listening;

        BuildMenu(menu, classic, fonts);
        BuildEnergyWidget(classic, controller);
        BuildListening(listeningView, listening, controller, fonts);

        // The menu has an error panel of its own, apart from the one BuildListening makes, so each
        // controller drives only its own view's panel.
        var errors = LoadErrorPanelArt.Build(menu);
        (classic.loadErrorPanel, classic.loadErrorTitle, classic.loadErrorText, classic.loadErrorRetryBtn, classic.loadErrorRetryTxt) =
            (errors.Panel, errors.Title, errors.Text, errors.Retry, errors.RetryText);
        return root;
    }

    private static void BuildMenu(Node menu, ClassicArenaMainScreenController classic, FontLibrary? fonts)
    {
        // The sky and the planet hang on the menu itself, not on contentRect, so moving or hiding
        // contentRect leaves them in place.
        var sky = Shapes.Group(menu, "sky", Vector2.Zero).AnchorCentred(0.5f, 0.5f);
        // Each entry is an offset from the centre and a side length: (-420, 760, 30) is a 30 by 30
        // sparkle, 420 left of the middle and 760 above it.
        foreach (var (x, y, s) in new[] { (-420f, 760f, 30f), (380f, 640f, 22f), (-300f, 520f, 16f), (440f, 860f, 18f), (-460f, -760f, 24f), (420f, -820f, 30f) })
        {
            Shapes.Add(sky, "sparkle", MapArt.Sparkle, Theme.Gold.WithAlpha(0.8f), new Vector2(s, s), new Vector2(x, y));
        }

        var planet = Shapes.Add(sky, "planet", MapArt.PlanetCool, Color.White, new Vector2(170, 170), new Vector2(-380, -800));
        Shapes.Add(planet, "ring", MapArt.PlanetRing, Theme.Gold.WithAlpha(0.8f), new Vector2(270, 80)).LocalRotation = -14;

        var content = menu.AddChild(new Node("contentRect"));
        content.Stretch();
        classic.contentRect = content;

        classic.backBtn = ArenaArt.BackButton(content, "backBtn", new Vector2(100, -150));

        classic.titleTxt = Label(content, "titleTxt", 76, Theme.Paper, new Vector2(960, 110), new Vector2(0, -330), fonts);
        // Anchored to the top edge, so the heading's y of -330 means 330 below the top of the
        // view.
        classic.titleTxt.AnchorCentred(0.5f, 1f);
        classic.subtitleTxt = Label(content, "subtitleTxt", 38, Theme.HiddenText, new Vector2(960, 60), new Vector2(0, -420), fonts);
        classic.subtitleTxt.AnchorCentred(0.5f, 1f);

        // Doors are 330 tall and stand 380 apart, which leaves gaps of 50; together they span 1090
        // of the group's 1120.
        var doors = Shapes.Group(content, "doors", new Vector2(900, 1120), new Vector2(0, -120)).AnchorCentred(0.5f, 0.5f);
        (classic.speakingBtn, classic.speakingTxt, classic.speakingHintTxt) =
            Door(doors, "speakingBtn", ArenaArt.SpeakingDoor, ArenaArt.SpeakingInk, new Vector2(0, 380), fonts, g => ArenaArt.SpeechBubble(g, 150));
        (classic.listeningBtn, classic.listeningTxt, classic.listeningHintTxt) =
            Door(doors, "listeningBtn", ArenaArt.ListeningDoor, ArenaArt.ListeningInk, new Vector2(0, 0), fonts, g => ArenaArt.Headphones(g, 160));
        (classic.vocabBtn, classic.vocabTxt, classic.vocabHintTxt) =
            Door(doors, "vocabBtn", ArenaArt.VocabDoor, ArenaArt.VocabInk, new Vector2(0, -380), fonts, g => Icons.Book(g, 150));
    }

    // A door: a tall card with a shine, an arched window holding the emblem, the name and a hint, and a play chevron.
    private static (Button, Label, Label) Door(Node parent, string name, Sprite face, Color ink, Vector2 at, FontLibrary? fonts, Action<Node> emblem)
    {
        var size = new Vector2(900, 330);
        // Added before the face so that it lies behind it, 12 lower, leaving a strip visible under
        // the door.
        Shapes.Add(parent, name + "Shadow", ArenaArt.DoorFrame, Theme.Shadow, size, at + new Vector2(0, -12));
        var door = Shapes.Add(parent, name, face, Color.White, size, at, hits: true);
        Shapes.Fill(door, "shine", ArenaArt.DoorShine, Color.White, 6);
        Shapes.Fill(door, "frame", ArenaArt.DoorFrame, Color.White.WithAlpha(0.45f));

        // Spans x -410 to -170 inside a door that runs from -450 to 450; the text boxes start at
        // -130, which keeps 40 clear on both sides of the window.
        var window = Shapes.Add(door, "window", ArenaArt.DoorArch, ink.WithAlpha(0.35f), new Vector2(240, 270), new Vector2(-290, 0));
        Shapes.Add(window, "rim", ArenaArt.DoorFrame, Color.White.WithAlpha(0.5f), new Vector2(240, 270));
        var holder = Shapes.Group(window, "emblem", new Vector2(200, 200));
        // The caller draws its own emblem into the 200 by 200 holder; sizes above 200 would spill
        // out of it.
        emblem(holder);

        var title = Label(door, "title", 64, Theme.Paper, new Vector2(480, 90), new Vector2(110, 40), fonts, HorizontalAlignment.Left);
        var hint = Label(door, "hint", 34, Color.White.WithAlpha(0.85f), new Vector2(480, 60), new Vector2(110, -45), fonts, HorizontalAlignment.Left);
        var go = Shapes.Add(door, "go", IconArt.Round, Color.White.WithAlpha(0.9f), new Vector2(84, 84), new Vector2(370, -100));
        Shapes.Add(go, "play", IconArt.Play, ink, new Vector2(34, 38), new Vector2(4, 0));

        // The button sits on the face, the one part created with hits: true, and uses it as its
        // target graphic.
        var button = door.AddComponent<Button>();
        button.TargetGraphic = door;
        // Title comes before hint; both are labels, so the compiler would not notice a swap
        // against the assignments in BuildMenu.
        return (button, title, hint);
    }

    private static void BuildEnergyWidget(ClassicArenaMainScreenController classic, GamePlayController controller)
    {
        var built = controller.templates.energyWidget?.Build(controller);
        // A missing template, a built node without an IEnergyWidget and an unset contentRect all
        // end here: a warning is logged and the controller's energy fields stay unassigned, while
        // the rest of the screen is still built.
        if (built?.GetComponent<IEnergyWidget>() is not { } widget || classic.contentRect is null)
        {
            controller.Log.Warn("The energy widget has no template in this build; the classic arena shows no energy.");
            return;
        }

        var pill = classic.contentRect.AddChild(built).AnchorCentred(0f, 1f);
        pill.Name = "energyRect1";
        // Measured from the top left corner: 900 across leaves 180 to the right edge of the 1080
        // wide view, level with the back button.
        pill.AnchoredPosition = new Vector2(900, -150);
        // Starts at zero scale and so cannot be seen until other code scales energyRect1 up.
        pill.LocalScale = Vector2.Zero;
        classic.energyCountdown = widget;
        classic.energyRect1 = pill;
        classic.energyBtn = widget.Button;
        widget.AttentionMark.Name = "exclamationMarkEnergy";
        classic.exclamationMarkEnergy = widget.AttentionMark;
    }

    /// <summary>
    /// Creates the label with empty text, so whoever holds the controller's field must set the
    /// words; centred unless the caller asks otherwise, as the doors do.
    /// </summary>
    private static Label Label(Node parent, string name, float size, Color color, Vector2 box, Vector2 at, FontLibrary? fonts,
        HorizontalAlignment align = HorizontalAlignment.Center) =>
        Shapes.Text(parent, name, "", size, color, box, at, align).WithFontFix(fonts);
}
