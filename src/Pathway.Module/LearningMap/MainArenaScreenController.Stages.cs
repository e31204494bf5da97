using Pathway.Ui.Platform;
using Pathway.Module.Net;

namespace Pathway.Module.LearningMap;

// The stage window's look-ups, the stage popup, and the locked and missing stage texts.
public sealed partial class MainArenaScreenController
{
    private readonly Dictionary<int, MainArenaStageFullData> _stageByOrder = [];
    private readonly Dictionary<string, MainArenaStageRecordData> _recordByStage = [];

    /// <summary>The stage of a level in the current window (display_order + 1 = level), or null.</summary>
    public MainArenaStageFullData? FindStageByLevel(int level) => _stageByOrder.GetValueOrDefault(level - 1);

    /// <summary>The user's result for a stage in the current window, or null.</summary>
    public MainArenaStageRecordData? FindRecordByStageId(string stageId) => _recordByStage.GetValueOrDefault(stageId);

    public void ShowLockedStageDataText()
    {
        if (!OfferRegistrationForLockedStage())
        {
            ShowLockedTopicPopup(nullTopic: false);
        }
    }

    public void ShowNullStageDataText() => ShowLockedTopicPopup(nullTopic: true);

    /// <summary>Opens the stage popup for a stage record with the user's stars for it.</summary>
    public void ShowStagePopupByStageData(MainArenaStageFullData stageData)
    {
        var stars = stage_records.FirstOrDefault(r => r.stage_id == stageData._id)?.star ?? StagePointFaces.NO_RESULT;
        if (stageData.display_order < 0 || string.IsNullOrEmpty(stageData._id))
        {
            return;
        }

        var kind = StageKind.WordForStageType(stageData.type);
        if (kind is null)
        {
            controller?.Log.Info($"Stage {stageData._id} has type {stageData.type}, which the map does not show.");
            return;
        }

        SpawnStagePopupAndShow(kind, stageData, stars);
    }

    /// <summary>Looks a stage up among all stages by id and opens its popup; the input cover is up meanwhile.</summary>
    public void ShowStageProfileById(string id, string token)
    {
        if (controller is null)
        {
            return;
        }

        ActiveCover();
        var db = controller.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_LIST_STAGES), (ok, answer) =>
        {
            var match = answer?.data?.stages.FirstOrDefault(s => s._id == id);
            if (match is not null)
            {
                ShowStagePopupByStageData(match);
            }

            InactiveCover();
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Spawns the stage popup and shows the stage in it once it is ready.</summary>
    public void SpawnStagePopupAndShow(string kind, MainArenaStageFullData stage, int stars) =>
        SpawnIfReady(controller?.templates.stagePopup, c => c.SpawnStagePopup(p =>
        {
            if (p is StagePopupController popup)
            {
                stagePopup = popup;
                popup.Show(kind, stage, stars);
            }
        }));

    private void ShowLockedTopicPopup(bool nullTopic) =>
        SpawnIfReady(controller?.templates.lockedStagePopup, c => c.SpawnLockedStagePopup(p =>
        {
            lockedTopicPop = p;
            if (p is not LockedTopicPopupController popup)
            {
                return;
            }

            if (nullTopic)
            {
                popup.SetNullTopicText();
            }
            else
            {
                popup.SetLockedTopicText();
            }

            popup.Open();
        }));

    private void ReindexStages()
    {
        _stageByOrder.Clear();
        foreach (var stage in stages)
        {
            _stageByOrder.TryAdd(stage.display_order, stage);
        }

        _recordByStage.Clear();
        foreach (var record in stage_records)
        {
            _recordByStage.TryAdd(record.stage_id, record);
        }
    }
}
