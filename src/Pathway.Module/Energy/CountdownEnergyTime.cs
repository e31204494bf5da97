/*
 * Keeps the energy display in step with the server and runs the refill countdown between
 * refreshes. StartCountingEnergyTime asks for the permissions; OnPermissions then either shows the
 * unlimited state or goes on to GetEnergy, whose answer reaches the labels and bars through
 * SetEnergyCountData. Update counts the remaining seconds down while isCountingEnergyTime is set
 * and starts a new refresh shortly after they run out. Pausing stops the countdown, and resuming
 * refreshes instead of continuing from the old value. The maximum must be stored before
 * SetEnergyCountData runs, because the count is measured against it.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// The energy widget: count and maximum, the refill countdown and bar, or the infinity sign under unlimited
/// energy. Each refresh reads the permissions and the energy from the server and reports when it has ended.
/// </summary>
public sealed partial class CountdownEnergyTime : Component
{
    public const string UNLIMITED_ENERGY = PermissionKeys.UNLIMITED_ENERGY;
    public const string BREAKING = PermissionKeys.BREAKING;
    public const string PRONUN = PermissionKeys.PRONUN;
    public const string PREMIUM_TRIAL = PermissionKeys.PREMIUM_TRIAL;
    public const int SECONDS_PER_POINT = 300;

    public GamePlayController? controller;
    public Label? energyCountTxt;
    public Label? secondEnergyCountTxt;
    public Label? energyTimeTxt;
    public Label? secondEnergyTimeTxt;
    /// <summary>
    /// Seconds left until the next point. Update lets it fall below zero, to about -2.05, before it
    /// asks the server again.
    /// </summary>
    public float energyTimeCount;
    public int MAX_ENERGY_VALUE;
    public int energyCount;
    public bool isCountingEnergyTime;
    public bool isUnlimitedEnergy;
    public Image? fill;
    public Image? fill1;
    public Node? addEnergyGO;
    public Node? addEnergyGO2;
    public Node? infinityGO;
    public Node? infinityGO2;
    /// <summary>
    /// False from the start of a refresh until its result is on the widget; a request that brings
    /// no data leaves it false.
    /// </summary>
    public bool isGetEnergy2Completed;

    /// <summary>Runs after every refresh attempt, completed or not (the screen's load recovery listens).</summary>
    public Action<RequestFailure>? RefreshEnded { get; set; }

    /// <summary>Full refresh: permissions, then the energy unless it is unlimited.</summary>
    public void StartCountingEnergyTime(string token)
    {
        // Both flags drop before the request goes out, so Update cannot run the old countdown to
        // its end and start a second refresh while this one waits.
        isGetEnergy2Completed = false;
        isCountingEnergyTime = false;
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_PERMISSIONS), (ok, answer, why) =>
        {
            if (answer is null)
            {
                // No reply: the refresh does not complete; a screen's load may try it again.
                RefreshEnded?.Invoke(why);
                return;
            }

            OnPermissions(answer, token);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void OnPermissions(ReturnedMessage answer, string token)
    {
        // Null when the answer carries no data or no list; the code below then treats the user as
        // having none of the permissions.
        var permissions = answer.data?.permissions;
        // The screen's flags change only on a "DATA" answer while a main arena exists; with any
        // other answer they keep their earlier values.
        if (answer.type == "DATA" && controller?.mainArenaScr is { } screen)
        {
            if (screen.breakingScr is IBreakingUserView breaking)
            {
                breaking.isBreakingUser = permissions?.Contains(BREAKING) ?? false;
            }

            if (screen.pronunScr is IPronunUserView pronun)
            {
                pronun.isPronunUser = permissions?.Contains(PRONUN) ?? false;
            }

            screen.isExpiredTrial = answer.data?.trial_products?.Any(t => t.product_key == PREMIUM_TRIAL && t.expired) ?? false;
        }

        if (energyCountTxt is null)
        {
            return;
        }

        if (permissions is null || !permissions.Contains(UNLIMITED_ENERGY))
        {
            energyCountTxt.AnchoredPosition = Vector2.Zero;
            infinityGO?.SetActive(false);
            infinityGO2?.SetActive(false);
            isUnlimitedEnergy = false;
            addEnergyGO?.SetActive(true);
            addEnergyGO2?.SetActive(true);
            // The refresh is still open here: GetEnergy sets the completed flag and raises
            // RefreshEnded when its own answer arrives.
            GetEnergy(token);
            return;
        }

        SetTimeVisible(false);
        energyCountTxt.AnchoredPosition = Vector2.Zero;
        WriteCount("");
        infinityGO?.SetActive(true);
        infinityGO2?.SetActive(true);
        isUnlimitedEnergy = true;
        SetBars(1);
        addEnergyGO?.SetActive(false);
        addEnergyGO2?.SetActive(false);
        // Set before RefreshEnded is raised, so a listener that reads the flag sees the finished
        // state.
        isGetEnergy2Completed = true;
        RefreshEnded?.Invoke(RequestFailure.None);
    }

    private void GetEnergy(string token)
    {
        var db = controller!.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_USER_ENERGY), (ok, answer, why) =>
        {
            // Without data the count, maximum and bars stay as they were, and the listener gets
            // the reason for the failure.
            if (answer?.data is not { } data)
            {
                RefreshEnded?.Invoke(why);
                return;
            }

            MAX_ENERGY_VALUE = data.max_value;
            SetEnergyCountData(data.total_energies, data.last_lose_time);
            isGetEnergy2Completed = true;
            RefreshEnded?.Invoke(RequestFailure.None);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Sets the count, the bars and the countdown from the energy and the time of the last loss.</summary>
    public void SetEnergyCountData(int count, string lastLoseTime)
    {
        energyCount = count;
        if (energyCount < MAX_ENERGY_VALUE)
        {
            SetTimeVisible(true);
            var elapsed = ElapsedSince(lastLoseTime);
            // Only the position within the current 300-second interval matters, since the count
            // itself comes from the caller. A loss 720 seconds ago gives 720 % 300 = 120, so 180
            // seconds remain and the label reads "03:00".
            var remainder = elapsed % SECONDS_PER_POINT;
            energyTimeCount = SECONDS_PER_POINT - remainder;
            WriteTime(EnergyTimeText.FromInt((int)energyTimeCount));
            isCountingEnergyTime = true;
            // The cast comes before the division, so 3 of 5 fills 0.6 and not an integer 0; a
            // maximum of zero or less shows a full bar instead of dividing by it.
            SetBars(MAX_ENERGY_VALUE <= 0 ? 1 : (float)energyCount / MAX_ENERGY_VALUE);
        }
        else
        {
            WriteTime("");
            SetTimeVisible(false);
            isCountingEnergyTime = false;
            SetBars(1);
        }

        // A count of 3 with a maximum of 5 is written as "03/05" in italics.
        WriteCount("<i>" + Padded(energyCount) + "/" + Padded(MAX_ENERGY_VALUE) + "</i>");
    }

    /// <summary>
    /// Redraws the bars from the values already held, without a request.
    /// </summary>
    public void UpdateProgressEnergyWidth() =>
        SetBars(isUnlimitedEnergy || energyCount >= MAX_ENERGY_VALUE || MAX_ENERGY_VALUE <= 0 ? 1 : (float)energyCount / MAX_ENERGY_VALUE);

    /// <summary>
    /// The seconds left are kept, so SetCountingEneygyStatus can carry on from them.
    /// </summary>
    public void StopCountingEnergyTime() => isCountingEnergyTime = false;

    /// <summary>Writes the countdown from the seconds left and lets it run again.</summary>
    public void SetCountingEneygyStatus()
    {
        WriteTime(EnergyTimeText.FromFloat(energyTimeCount));
        isCountingEnergyTime = true;
    }

    protected override void OnEnable()
    {
        if (Context is { } context)
        {
            // OnDisable removes the same two handlers; the pair must stay matched, or a disabled
            // widget would still react to pause and resume.
            context.Frame.Paused += OnPauseChanged;
            context.Frame.Resumed += OnResumed;
        }
    }

    protected override void OnDisable()
    {
        if (Context is { } context)
        {
            context.Frame.Paused -= OnPauseChanged;
            context.Frame.Resumed -= OnResumed;
        }
    }

    private void OnPauseChanged() => isCountingEnergyTime = false;

    // Time spent in the background is always taken from the server, one frame after the resume.
    private void OnResumed()
    {
        isCountingEnergyTime = false;
        controller?.StartDelayActionAfterXFrame(1, () =>
        {
            var token = controller.dataNative.token;
            // Checked inside the delayed action because the widget may be destroyed during the
            // frame it waits.
            if (!IsDestroyed && !string.IsNullOrEmpty(token))
            {
                StartCountingEnergyTime(token);
            }
        });
    }

    protected override void Update(float dt)
    {
        if (!isCountingEnergyTime)
        {
            return;
        }

        energyTimeCount -= dt;
        WriteTime(EnergyTimeText.FromFloat(energyTimeCount));
        // FromFloat adds one second, so the label still reads "00:01" at -0.5 and reaches "00:00"
        // at -1. Waiting until -2.05 keeps the zero visible for about a second before the refresh.
        if (energyTimeCount < -2.05f)
        {
            WriteTime("00:00");
            // Cleared first so the expiry is handled once; without a token the label stays at
            // "00:00".
            isCountingEnergyTime = false;
            var token = controller?.dataNative.token ?? "";
            if (!string.IsNullOrEmpty(token))
            {
                StartCountingEnergyTime(token);
            }
        }
    }

    private static string Padded(int value) =>
        value > 9 ? Text.NumberFormat.ConvertIntergerToString(value) : "0" + value.ToString(CultureInfo.InvariantCulture);

    // Seconds from the last loss to now; an unreadable time counts as a loss just now.
    private long ElapsedSince(string lastLoseTime)
    {
        if (!ServerTime.TryParse(lastLoseTime, out var lost))
        {
            // Zero elapsed makes the caller start a full interval, shown as "05:00".
            return 0;
        }

        // The widget's own context comes first, then the controller's; RequireContext is reached
        // only when both are missing.
        var now = ServerTime.Now((Context ?? controller?.Context ?? RequireContext()).Clock);
        return (long)Math.Round((now - lost).TotalSeconds);
    }

    private void WriteCount(string text)
    {
        if (energyCountTxt is not null)
        {
            energyCountTxt.Text = text;
        }

        if (secondEnergyCountTxt is not null)
        {
            secondEnergyCountTxt.Text = text;
        }
    }

    private void WriteTime(string text)
    {
        if (energyTimeTxt is not null)
        {
            energyTimeTxt.Text = text;
        }

        if (secondEnergyTimeTxt is not null)
        {
            secondEnergyTimeTxt.Text = text;
        }
    }

    private void SetTimeVisible(bool shown)
    {
        energyTimeTxt?.SetActive(shown);
        secondEnergyTimeTxt?.SetActive(shown);
    }

    private void SetBars(float value)
    {
        if (fill is not null)
        {
            fill.FillAmount = value;
        }

        if (fill1 is not null)
        {
            fill1.FillAmount = value;
        }
    }
}
