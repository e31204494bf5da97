/*
 * Loads the tutor whose id the popup holds, lets the player spread its unspent points over four
 * rows and sends the result. OnViewsReady has to run before a press has any effect, because it
 * gives each row its link back to this popup. Show then fetches the inventory and Fill resets the
 * rows; from there each addPoint row changes MaxPoint itself and calls DisAddPoint to refresh the
 * shared views. The confirm method reads the counts back from the row labels, so those labels are
 * the data that is sent. After Fill, MaxPoint plus the four row counts equals CurrentPoint.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// Spends the equipped tutor's unspent skill points on its four attributes: each row moves one point at a time,
/// never more than the tutor had when the popup was filled, and Confirm sends the distribution.
/// </summary>
public sealed class SkillPoint : NftPopupBase, INftItemPopup
{
    public int id { get; set; } = 5;
    public TurtorItem? turtor;
    public List<TurtorItem> items = [];
    public Label? title;
    public Label? skillpoint;
    public Label? txtNotification;
    public List<Node> Items = [];
    public List<Button> Adds = [];
    public TextSkill[] txtskill = [new(), new(), new(), new()];
    public addPoint[] addPointGroup = [new(), new(), new(), new()];
    public Button? confirmBtn;

    /// <summary>Points still to spend, and the points the tutor had when the popup was filled.</summary>
    public int MaxPoint = 5;
    /// <summary>
    /// Fill sets this and the rows only read it, as the ceiling when a point is given back.
    /// </summary>
    public int CurrentPoint = 5;

    public LanguageSkillPoint Table => Node.GetComponent<LanguageSkillPoint>()!;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        foreach (var row in addPointGroup)
        {
            // OnAdd and OnMinus return at once while this link is null.
            row.skillPoint = this;
            row.add?.OnClick.AddListener(row.OnAdd);
            row.Minus?.OnClick.AddListener(row.OnMinus);
        }

        confirmBtn?.OnClick.AddListener(confirm);
    }

    public override void Show()
    {
        if (controller is null)
        {
            return;
        }

        var gamePlay = controller;
        InitUI(null);
        loadingGO?.SetActive(true);
        txtNotification?.SetActive(false);
        // Runs ahead of Fill because each row's Reset copies its caption text and later writes
        // that copy back in colour, which would undo a caption set afterwards.
        Table.InitCurrentLanguage(Language);
        StartOpening(done => Api.GetListINVENTORY(gamePlay, () =>
        {
            items = Api.items;
            var wanted = id.ToString(CultureInfo.InvariantCulture);
            // When ids repeat, the last match wins. Without a match the opening is given up and
            // done is not called.
            turtor = items.LastOrDefault(t => t.id == wanted);
            if (turtor is null)
            {
                Load.GiveUp(STEP_OPENING);
                return;
            }

            Fill(turtor);
            done();
        }), () =>
        {
            loadingGO?.SetActive(false);
            SetText(title, "#" + turtor!.id);
            foreach (var row in Items)
            {
                row.LocalScale = Vector2.One;
            }

            ZoomInContentRect(null);
        });
    }

    /// <summary>Every plus button usable or not; the remaining-points text shows <see cref="MaxPoint"/>.</summary>
    public void DisAddPoint(bool enable)
    {
        foreach (var button in Adds)
        {
            button.Interactable = enable;
        }

        SetText(skillpoint, MaxPoint.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sends the points shown in the four rows' added texts.</summary>
    public void confirm()
    {
        // BeginAction stands last so that no action is begun when the controller or the tutor is
        // missing.
        if (controller is null || turtor is null || !BeginAction(_ => Notify(NftPopupTexts.RequestFailed(Language))))
        {
            return;
        }

        var gamePlay = controller;
        loadingGO?.SetActive(true);
        var body = new AddKillPoint
        {
            tutor_id = int.TryParse(turtor.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tutorId) ? tutorId : 0,
            skill_points = new Points
            {
                intel = Added(0),
                agi = Added(1),
                luck = Added(2),
                power = Added(3),
            },
        };
        // Cleared before the request because the callback takes null as a refusal; a tutor left
        // from an earlier call would pass for success.
        Api.turtor = null;
        Api.AddKillPoint(gamePlay, body, () =>
        {
            if (Api.turtor is null)
            {
                // Refused: the popup stays, says so, and the points can be moved again.
                loadingGO?.SetActive(false);
                EndAction();
                Notify(NftPopupTexts.NoResult(Language));
                return;
            }

            gamePlay.soundManager.PlayChime();
            ReloadMainScreen(() =>
            {
                loadingGO?.SetActive(false);
                EndAction();
                ClosePopup(null);
            });
        });
    }

    private void Fill(TurtorItem t)
    {
        // The order intel, agi, luck, power is the row order, and Added(0) to Added(3) in confirm
        // rely on it.
        int[] values = [t.intel + t.intel_base, t.agi + t.agi_base, t.luck + t.luck_base, t.power + t.power_base];
        for (var i = 0; i < txtskill.Length; i++)
        {
            SetText(txtskill[i].title, values[i].ToString(CultureInfo.InvariantCulture));
        }

        // Set before the rows reset, since Reset reads it to switch the plus buttons. Unreadable
        // or negative text counts as 0, so "-2" leaves nothing to spend.
        MaxPoint = int.TryParse(t.attr_point, NumberStyles.Integer, CultureInfo.InvariantCulture, out var points) ? Math.Max(0, points) : 0;
        foreach (var row in addPointGroup)
        {
            row.Reset();
        }

        SetText(skillpoint, t.attr_point);
        CurrentPoint = MaxPoint;
        DisAddPoint(MaxPoint != 0);
    }

    /// <summary>
    /// A missing label or text that is not a whole number counts as 0.
    /// </summary>
    private int Added(int row) =>
        int.TryParse(txtskill[row].add?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void Notify(string text)
    {
        if (txtNotification is null)
        {
            return;
        }

        txtNotification.Text = text;
        txtNotification.Color = new Color(controller?.RED_NOTIFICATION_COLOR_r ?? 1, controller?.RED_NOTIFICATION_COLOR_g ?? 0,
            controller?.RED_NOTIFICATION_COLOR_b ?? 0, 1);
        txtNotification.SetActive(true);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
