/*
 * Turns a level number into what one stage point shows. Each init stores the level, lets BeginInit
 * clear the previous use, looks up the stage or topic and its stars through the scroller, asks
 * StagePointFaces for a face and star count, and hands these with a colour band to ApplyFace,
 * which sets sprites and visibility. The point whose level equals the scroller's currentUserOrder
 * also pulls the marker onto itself. Face, myStage, myTopic and myStars stay set afterwards, and
 * the click handling decides by them.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// One stage point of the path: its number, lock or unlocked face with icon and stars, the line segment leading
/// into it, and the glow under the marker. Every init sets all of it, so a reused point keeps nothing old.
/// </summary>
public sealed partial class LevelPointController : Component
{
    public GamePlayController? controller;
    public bool isMainArenaLevelPoint = true;
    public bool isBigLevel;
    public Label? levelTxt;
    public Node? lockedObject;
    public Node? unlockedObj;
    public Node? starTrans;
    public List<Image> lstStar = [];
    public Image? icon;
    public Sprite? currentNormalSp;
    public Sprite? currentBigSp;
    public Sprite? lightStarSp;
    public Sprite? darkStarSp;
    public Color lightStarColor = Color.White;
    public Color darkStarColor = Color.Gray;
    public List<Sprite> lstNormalIconSp = [];
    public List<Sprite> lstBigIconSp = [];
    public Image? myLine;
    public List<Sprite> lstLineSp = [];
    public Sprite? lockedLineSp;
    public ListeningArenaTopics? myTopic;
    /// <summary>
    /// Both inits keep this non-null: a level without a stage gets the EmptyStage placeholder, so
    /// the checks on id and display_order need no null test.
    /// </summary>
    public MainArenaStageFullData myStage = EmptyStage();
    public Color activeColorText = Color.White;
    public Color hiddenColorText = Color.Gray;
    public Node? bottomHighlight;
    public Button? button;
    /// <summary>
    /// Stars as found in the record, or NO_RESULT without one. The count that is drawn is the one
    /// StagePointFaces returns, which is not stored here.
    /// </summary>
    public int myStars = StagePointFaces.NO_RESULT;
    public int myLevel;
    public int playerLevel;

    /// <summary>The face the last init chose.</summary>
    public StagePointFace Face { get; private set; }

    /// <summary>The scroller this point belongs to (set when its piece is taken from the pool).</summary>
    public InfinityScrollUI? scroller;

    protected override void OnAttached()
    {
        // A button assigned before attachment is kept; otherwise the one on this node is used.
        // OnDestroy removes the same listener.
        button ??= Node.GetComponent<Button>();
        button?.OnClick.AddListener(OnClickPoint);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClickPoint);

    public int GetMyLevel() => myLevel;

    /// <summary>Whether the point holds a real stage (a placeholder has an empty id).</summary>
    public bool HasStage => myStage.display_order >= 0 && !string.IsNullOrEmpty(myStage._id);

    public void ShowBottomHighlightGO() => bottomHighlight?.SetActive(true);

    /// <summary>Sets the point up for a main arena level from the screen's stage window.</summary>
    public void InitMainArenaLevelPoint(GamePlayController? gamePlay, int level, int userLevel)
    {
        controller = gamePlay;
        myLevel = level;
        playerLevel = userLevel;
        myTopic = null;
        // Has to run before the record lookup, because it resets myStars and only a found record
        // sets it again.
        BeginInit(level);

        var screen = scroller?.MainArena;
        var stage = screen?.FindStageByLevel(level);
        if (stage is not null)
        {
            myStage = stage;
            var record = screen!.FindRecordByStageId(stage._id);
            if (record is not null)
            {
                myStars = record.star;
            }
        }
        else
        {
            myStage = EmptyStage();
        }

        var (face, stars) = StagePointFaces.ForMainArena(level, userLevel, myStars);
        ApplyFace(face, stars, StageLevels.ColourBand(level, 10, lstNormalIconSp.Count));
        // Relies on the scroller having its currentUserOrder before pieces are set up, as its Init
        // does; with an old value the marker would land on the wrong point or on none.
        if (scroller is not null && level == scroller.currentUserOrder)
        {
            scroller.SetPlayerIconPos(Node, level);
            ShowBottomHighlightGO();
        }

        Node.SetActive(true);
    }

    /// <summary>Sets the point up for a listening topic from the listening screen's lists.</summary>
    public void InitListeningArena(GamePlayController? gamePlay, int level, int userLevel)
    {
        controller = gamePlay;
        myLevel = level;
        playerLevel = userLevel;
        myStage = EmptyStage();
        BeginInit(level);

        var source = scroller?.Listening;
        myTopic = source?.FindTopicByLevel(level);
        var result = myTopic is null ? null : source!.FindTopicResult(myTopic._id);
        if (result is not null)
        {
            myStars = result.number_star;
        }

        // Whether a result exists is passed beside the stars, so the choice of face need not rest
        // on the star value alone.
        var (face, stars) = StagePointFaces.ForListening(level, userLevel, myStars, result is not null);
        ApplyFace(face, stars, StageLevels.ColourBand(level, 5, lstNormalIconSp.Count));
        if (scroller is not null && level == scroller.currentUserOrder)
        {
            scroller.SetPlayerIconPos(Node, level);
        }

        Node.SetActive(true);
    }

    private void BeginInit(int level)
    {
        if (levelTxt is not null)
        {
            levelTxt.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (button is not null)
        {
            button.Interactable = true;
        }

        // Clears the glow a reused point may still carry; the main arena init switches it back on
        // afterwards if this is the user's level.
        bottomHighlight?.SetActive(false);
        myStars = StagePointFaces.NO_RESULT;
    }

    private void ApplyFace(StagePointFace face, int stars, int band)
    {
        Face = face;
        var locked = face == StagePointFace.Locked;
        unlockedObj?.SetActive(!locked);
        lockedObject?.SetActive(locked);
        starTrans?.SetActive(face == StagePointFace.Finished);
        if (levelTxt is not null)
        {
            levelTxt.Color = locked ? hiddenColorText : activeColorText;
        }

        if (myLine is not null)
        {
            // The segment follows the lock state of the point it leads into, not of the point it
            // comes from.
            myLine.Sprite = locked ? lockedLineSp : BandSprite(lstLineSp, band);
        }

        // A locked face leaves the icon's sprite as it was; the choice is made again when an init
        // finds the point current or finished.
        if (icon is not null && face == StagePointFace.Current)
        {
            icon.Sprite = isBigLevel ? currentBigSp : currentNormalSp;
        }
        else if (icon is not null && face == StagePointFace.Finished)
        {
            icon.Sprite = BandSprite(isBigLevel ? lstBigIconSp : lstNormalIconSp, band);
        }

        if (face != StagePointFace.Finished)
        {
            return;
        }

        // Stars light up from the first: with stars = 2 and three images, indexes 0 and 1 get the
        // light sprite and index 2 the dark one. Other faces have returned by now, since their
        // star row is hidden.
        for (var j = 0; j < lstStar.Count; j++)
        {
            var lit = j < stars;
            lstStar[j].Sprite = lit ? lightStarSp : darkStarSp;
            lstStar[j].Color = lit ? lightStarColor : darkStarColor;
            lstStar[j].SetActive(true);
        }
    }

    /// <summary>
    /// The band is worked out from the length of lstNormalIconSp but also indexes the big icon and
    /// line lists, so it is clamped to the list in use: band 5 in a list of four gives the last
    /// sprite. An empty list gives null.
    /// </summary>
    private static Sprite? BandSprite(List<Sprite> sprites, int band) =>
        sprites.Count == 0 ? null : sprites[Math.Clamp(band, 0, sprites.Count - 1)];

    /// <summary>
    /// Either value alone makes HasStage false, so the placeholder cannot pass for a real stage.
    /// </summary>
    private static MainArenaStageFullData EmptyStage() => new() { display_order = -1, _id = "" };
}
