/*
 * Assembles the tutor card under the arena node and stores the pieces the controller will drive in
 * fields of the screen object it is given. BuildTutorStrip works from back to front: later
 * siblings cover earlier ones, so card, glow, picture, placeholder, name tag, activity bar and
 * earning buttons have to be added in that order. AsButton turns an image that takes hits into a
 * button. Only starting states are set here; switching between them is left to whoever holds the
 * screen's fields.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The tutor strip: the card with the tutor's picture (or placeholders), its activity bar and the earning buttons.
public static partial class MainArenaScreenTemplate
{
    /// <summary>
    /// One shared instance is both the picture's first sprite and screen.defaultTutor, so the
    /// controller can return to exactly what the picture started with.
    /// </summary>
    public static readonly Sprite DefaultTutor = Sprite.RadialGradient(Color.FromHex("#8B6CFF"), Color.FromHex("#4A33B5"), "default-tutor");

    private static void BuildTutorStrip(Node arena, MainArenaScreenController screen)
    {
        // The anchor is the arena's bottom-left corner, so the negative X set next puts the strip
        // left of the arena's edge; characterRect is the handle for moving it.
        var strip = Shapes.Group(arena, "characterRect", new Vector2(320, 340)).AnchorCentred(0f, 0f);
        strip.AnchoredPosition = new Vector2(-268, 550);
        screen.characterRect = strip;

        var card = Shapes.Add(strip, "characterBtn", IconArt.Card, Color.White, new Vector2(300, 330), new Vector2(0, 0), hits: true);
        Shapes.Add(card, "edge", Sprite.RoundedRect(40, 4), Color.White.WithAlpha(0.22f), new Vector2(300, 330));
        screen.characterBtn = AsButton(card);

        var glow = Shapes.Group(strip, "effectMaskGO", new Vector2(230, 230), new Vector2(0, 60));
        Shapes.Add(glow, "glow", MapArt.Glow, Color.White, new Vector2(260, 260));
        Shapes.Add(glow, "ring", IconArt.Ring, Theme.Gold, new Vector2(196, 196));
        // Find runs at once, so the ring must already be a child of the glow when this component
        // is created.
        glow.AddComponent(new SpinWhileShown { target = glow.Find("ring") });
        glow.SetActive(false);
        screen.effectMaskGO = glow;

        var frame = Shapes.Add(strip, "character2Btn", IconArt.Round, Color.FromHex("#21164F"), new Vector2(186, 186), new Vector2(0, 60), hits: true);
        Shapes.Add(frame, "rim", IconArt.ThinRing, Theme.Gold, new Vector2(186, 186));
        screen.character2Btn = AsButton(frame);
        // The picture lies over character2Btn but takes no raycasts, so presses reach the button
        // beneath. At 178 against the frame's 186 it leaves a 4-unit border for the rim.
        var picture = strip.AddChild(new Image("characterImage", DefaultTutor) { Circular = true, RaycastTarget = false });
        picture.SizeDelta = new Vector2(178, 178);
        picture.AnchoredPosition = new Vector2(0, 60);
        screen.characterImage = picture;
        screen.defaultTutor = DefaultTutor;

        // Sits on the same centre as the picture and is larger, so while it is active it covers
        // the tutor. Picture and placeholder both start active.
        var placeholder = Shapes.Add(strip, "character4Btn", IconArt.Round, Color.FromHex("#21164F").WithAlpha(0.8f), new Vector2(186, 186), new Vector2(0, 60), hits: true);
        Shapes.Add(placeholder, "head", IconArt.Round, Theme.InkSoft, new Vector2(70, 70), new Vector2(0, 26));
        Shapes.Add(placeholder, "body", IconArt.Capsule, Theme.InkSoft, new Vector2(120, 70), new Vector2(0, -44));
        screen.character4Btn = AsButton(placeholder);
        var add = Shapes.Add(strip, "character5Btn", IconArt.GoldButton, Color.White, new Vector2(64, 64), new Vector2(70, 0), hits: true);
        Icons.Plus(add, 44);
        screen.character5Btn = AsButton(add);

        var nameTag = Shapes.Add(strip, "character3Btn", SharedArt.Pill, Theme.Violet, new Vector2(200, 46), new Vector2(0, -52), hits: true);
        screen.chillTutorTxt = Shapes.Text(nameTag, "label", "Chill", 28, Theme.Paper, new Vector2(190, 44));
        screen.character3Btn = AsButton(nameTag);

        var track = Shapes.Add(strip, "activityTrack", IconArt.BarTrack, Color.FromHex("#140C33"), new Vector2(220, 30), new Vector2(16, -98));
        // Progress shows through FillAmount, not through width, so the inset of 3 on each side
        // holds at any value. It starts at 0, matching the "0/0" text.
        var fill = track.AddChild(new Image("activityFill", IconArt.ActivityFill) { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0, RaycastTarget = false });
        fill.Stretch(3, 3, 3, 3);
        screen.activityFill = fill;
        screen.activityText = Shapes.Text(track, "activityText", "0/0", 24, Theme.Paper, new Vector2(220, 30));
        Icons.Bolt(strip, 40, new Vector2(-112, -98), Theme.Mint);

        var buttons = Shapes.Group(strip, "earningButtonGO", new Vector2(260, 64), new Vector2(0, -144));
        // Start and stop occupy the same spot, so just one of them should be active at a time.
        var start = Shapes.Add(buttons, "startEarningBtn", IconArt.GreenButton, Color.White, new Vector2(220, 64), Vector2.Zero, hits: true);
        Shapes.Add(start, "play", IconArt.Play, Theme.Paper, new Vector2(30, 32), new Vector2(-54, 0));
        Icons.Coin(start, 44, new Vector2(20, 0));
        screen.startEarningBtn = AsButton(start);
        var stop = Shapes.Add(buttons, "stopEarningBtn", IconArt.CoralButton, Color.White, new Vector2(220, 64), Vector2.Zero, hits: true);
        Icons.Pause(stop, 40, new Vector2(-54, 0));
        Icons.Coin(stop, 44, new Vector2(20, 0));
        screen.stopEarningBtn = AsButton(stop);
        // Stop is hidden by its own flag and the group by another. Activating earningButtonGO
        // alone therefore reveals start; showing stop needs both buttons switched as well.
        stop.SetActive(false);
        buttons.SetActive(false);
        screen.earningButtonGO = buttons;
    }

    private static Button AsButton(Image image)
    {
        var button = image.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
