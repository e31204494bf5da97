/*
 * Routes a tap on a stage point to the screen of its mode. The face and data left by the last init
 * decide the outcome: a message for a locked or missing stage, a popup for a main arena stage, or
 * a native action for a listening topic. With no screen or source to report to, the tap does
 * nothing.
 */
using Pathway.Module.Host;

namespace Pathway.Module.LearningMap;

public sealed partial class LevelPointController
{
    /// <summary>Topic-click host action of the listening path.</summary>
    public const string CLICK_LISTENING_TOPIC = "click_listeningarena_topic";

    /// <summary>What a tap on the point does, by its face and its stage.</summary>
    public void OnClickPoint()
    {
        if (isMainArenaLevelPoint)
        {
            OnClickMainArenaPoint();
        }
        else
        {
            OnClickListeningPoint();
        }
    }

    private void OnClickMainArenaPoint()
    {
        var screen = scroller?.MainArena;
        if (screen is null)
        {
            return;
        }

        if (Face == StagePointFace.Locked)
        {
            // Only the level right after the player's can get the no-data message, and only
            // without a stage id: for playerLevel 12, level 13 without an id shows it, while level
            // 14, or a level 13 with an id, shows the locked one.
            if (string.IsNullOrEmpty(myStage._id) && myLevel == playerLevel + 1)
            {
                screen.ShowNullStageDataText();
            }
            else
            {
                screen.ShowLockedStageDataText();
            }

            return;
        }

        if (myStage.display_order >= 0 && !string.IsNullOrEmpty(myStage._id))
        {
            var kind = StageKind.WordForStageType(myStage.type);
            // A stage type that yields no word ends the tap silently, without popup or message.
            if (kind is not null)
            {
                screen.SpawnStagePopupAndShow(kind, myStage, myStars);
            }

            return;
        }

        screen.ShowNullStageDataText();
    }

    private void OnClickListeningPoint()
    {
        var source = scroller?.Listening;
        if (source is null)
        {
            return;
        }

        if (Face == StagePointFace.Locked)
        {
            // The flag is true only for the next level when its topic is missing, the same split
            // as in the main arena.
            source.ShowLockedTopic(myTopic is null && myLevel == playerLevel + 1);
            return;
        }

        if (myTopic is null || string.IsNullOrEmpty(myTopic._id))
        {
            source.ShowNullTopic();
            return;
        }

        controller?.PushSectionToNative(new ActionCallNativeData
        {
            actionName = CLICK_LISTENING_TOPIC,
            actionKey = "key_click_listeningarena_topic",
            actionCode = 11,
            data = new TranferData { id = myTopic._id },
        });
    }
}
