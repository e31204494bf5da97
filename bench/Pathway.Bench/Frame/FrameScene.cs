/*
 * Builds a synthetic screen that keeps every per-frame stage of the UI busy. Build adds a masked
 * list, then panels of cards until the node budget is used, and collects the icons and cards in
 * one list from which the tweens pick their targets. Endless tweens, routines that never finish, a
 * spinning component and a pointer that moves on each poll keep the load steady for as long as
 * frames are stepped. WindowScene wraps the same scene for a caller that supplies its own
 * renderer.
 */
using System.Collections;
using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Bench.Frame;

/// <summary>A heavy screen for frame-cost measurements: 2,000 nodes in panels, rows and masked lists, 300 looping
/// tweens, a list whose layout is dirtied every frame, waiting routines and a pointer that moves every frame.</summary>
public static class FrameScene
{
    /// <summary>The scene at the default window size drawn by a given renderer; the action steps one frame.</summary>
    public static Action WindowScene(IRenderer renderer)
    {
        // The scene is built once here; the returned action captures it and steps that same UI on
        // each call.
        var ui = Build(renderer, new Vector2(540, 960));
        return () => ui.StepFrame();
    }

    /// <summary>Builds the scene in a UI on a manual clock (step it with <see cref="UiContext.StepFrame"/>).</summary>
    public static UiContext Build(IRenderer renderer, Vector2 windowSize, int nodeCount = 2000, int tweenCount = 300)
    {
        var platform = new MovingPointerPlatform(windowSize);
        var ui = new UiContext(platform, renderer, new ManualClock(), NullLog.Instance);
        ui.Canvas.ClearColor = Color.FromHex("#1E2A38");
        var sprites = new[]
        {
            Sprite.RoundedRect(24), Sprite.Circle(), Sprite.Ring(6), Sprite.Star(), Sprite.RoundedRect(12, 4),
            Sprite.LinearGradient(Color.White, Color.Gray, 90, 16), Sprite.FromTexture(Checker()),
        };
        // A fixed seed repeats the same colours on each run, so runs stay comparable.
        var rng = new Random(7);
        var nodes = new List<Node>();
        // Starts at 1 for the canvas itself.
        var count = 1;

        // A masked list with a vertical layout whose first row grows and shrinks: layout runs every frame.
        var viewport = ui.Canvas.AddChild(new Image("viewport", sprites[0]) { Color = Color.FromHex("#2C3E50"), SizeDelta = new Vector2(1000, 900), AnchoredPosition = new Vector2(0, 400) });
        viewport.AddComponent<Mask>();
        var content = viewport.AddChild(new Node("content"));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2400);
        var column = content.AddComponent<VerticalLayout>();
        column.Spacing = 8;
        column.ChildForceExpandHeight = false;
        // Viewport and content take two of the three; the hud node added at the end accounts for
        // the third, which brings the total to nodeCount.
        count += 3;
        Node? growing = null;
        for (var i = 0; i < 40; i++)
        {
            var row = content.AddChild(new Image($"row{i}", sprites[0]) { Color = Color.FromHex("#34495E"), SizeDelta = new Vector2(0, 52) });
            row.AddComponent<LayoutElement>().PreferredHeight = 52;
            // Keeps the first row, whose layout element is animated below.
            growing ??= row;
            count++;
            for (var j = 0; j < 4; j++)
            {
                nodes.Add(row.AddChild(new Image($"icon{j}", sprites[(i + j) % sprites.Length])
                {
                    SizeDelta = new Vector2(40, 40),
                    AnchoredPosition = new Vector2(-400 + (j * 120), 0),
                    Color = Color.FromBytes((byte)rng.Next(80, 255), (byte)rng.Next(80, 255), (byte)rng.Next(80, 255)),
                }));
                count++;
            }
        }

        var growElement = growing!.GetComponent<LayoutElement>()!;
        // The height swings between 52 and 120, one second each way, and never ends.
        ui.Tweens.Float(() => growElement.PreferredHeight, v => growElement.PreferredHeight = v, 120, 1).SetLoops(-1, LoopType.Yoyo);

        // Panels of cards filling the rest of the budget.
        var panel = 0;
        // The list has used 204 by now (4 plus 40 rows of 5 nodes). The other 1796 of the default
        // 2000 make 71 full panels of 25 nodes and a last one with 20 cards. A nodeCount below 204
        // still yields the whole list.
        while (count < nodeCount)
        {
            // Panels alternate between x -260 and 260 and cycle through four heights, so panel 8
            // lies exactly on panel 0 and the panels overlap heavily.
            var p = ui.Canvas.AddChild(new Image($"panel{panel}", sprites[0])
            {
                Color = Color.FromHex("#22313F").WithAlpha(0.9f),
                SizeDelta = new Vector2(500, 300),
                AnchoredPosition = new Vector2(((panel % 2) * 520) - 260, -300 - ((panel / 2 % 4) * 160)),
            });
            count++;
            // The budget is checked per card too, so the last panel stops short instead of
            // overshooting.
            for (var k = 0; k < 24 && count < nodeCount; k++)
            {
                var card = p.AddChild(new Image($"card{k}", sprites[k % sprites.Length])
                {
                    SizeDelta = new Vector2(70, 70),
                    AnchoredPosition = new Vector2(-210 + ((k % 6) * 84), 100 - ((k / 6) * 70)),
                    Color = Color.FromBytes((byte)rng.Next(60, 255), (byte)rng.Next(60, 255), (byte)rng.Next(60, 255)),
                    AlphaHitTestMinimumThreshold = k % 5 == 0 ? 0.5f : 0,
                });
                nodes.Add(card);
                count++;
            }

            panel++;
        }

        for (var i = 0; i < tweenCount; i++)
        {
            // The step of 7 spreads the tweens over the list. With the defaults there are 1884
            // entries (160 icons and 1724 cards), which share no factor with 7, so 300 tweens hit
            // 300 different nodes. The casts to Image below hold because only images are put in
            // this list.
            var n = nodes[(i * 7) % nodes.Count];
            Tween t = (i % 5) switch
            {
                0 => n.TweenAnchoredPosition(n.AnchoredPosition + new Vector2(20, 10), 0.8f + (i % 7 * 0.1f)),
                1 => n.TweenScale(1.3f, 0.6f),
                2 => n.TweenRotation(360, 2f, RotateMode.FullTurn),
                3 => ((Image)n).TweenFade(0.3f, 0.9f),
                _ => ((Image)n).TweenColor(Color.Yellow, 1.1f),
            };
            // A full turn ends where it began, so it restarts without a jump; the other kinds have
            // to run back.
            t.SetLoops(-1, i % 5 == 2 ? LoopType.Restart : LoopType.Yoyo);
        }

        var owner = new object();
        for (var i = 0; i < 50; i++)
        {
            // The waiters split into 17 on frames, 17 on seconds and 16 on a condition.
            ui.Routines.Start(owner, Waiter(i));
        }

        ui.Canvas.AddChild(new Node("hud")).AddComponent<Spinner>();
        return ui;
    }

    private static IEnumerator Waiter(int i)
    {
        // Each routine has its own counter, so its condition holds on every third evaluation. The
        // other waits vary with i: routine 6 waits 3 frames, routine 7 waits 0.2 s.
        var flag = 0;
        while (true)
        {
            yield return (i % 3) switch
            {
                0 => Wait.Frames(1 + (i % 4)),
                1 => Wait.Seconds(0.1f + (i % 5 * 0.05f)),
                _ => Wait.Until(() => ++flag % 3 == 0),
            };
        }
    }

    private static Texture Checker()
    {
        var px = new byte[16 * 16 * 4];
        for (var i = 0; i < 256; i++)
        {
            // Column and row are reduced to blocks of 4 pixels, and an even sum is lit. Pixel 70
            // is in column 6 (block 1) of row 4 (70 / 64 = 1), so the sum is 2 and it is lit.
            var on = ((i % 16 / 4) + (i / 64)) % 2 == 0;
            px[(i * 4) + 0] = on ? (byte)255 : (byte)40;
            px[(i * 4) + 1] = on ? (byte)200 : (byte)40;
            px[(i * 4) + 2] = 80;
            px[(i * 4) + 3] = 255;
        }

        return new Texture(16, 16, px);
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaling by dt keeps the turning speed independent of the frame length.
        /// </summary>
        protected override void Update(float dt) => Node.LocalRotation += 90 * dt;
    }

    /// <summary>A platform whose pointer moves in a circle every frame, so hit testing and hover run each frame.</summary>
    private sealed class MovingPointerPlatform(Vector2 size) : IPlatform, IInputSource
    {
        private int _frame;

        public Vector2 WindowSize => size;

        public bool IsPaused => false;

        public IInputSource Input => this;

        public void Poll(List<InputEvent> events)
        {
            _frame++;
            // The angle grows by 0.05 radians per poll, so a circle takes about 126 polls. For a
            // 540 × 960 window it is centred on (270, 480) with a radius of 162.
            var a = _frame * 0.05f;
            events.Add(InputEvent.Move((size * 0.5f) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * size.X * 0.3f)));
        }
    }
}
