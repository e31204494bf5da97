using Pathway.Module.Net;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

public partial class GamePlayController
{
    /// <summary>Reads the launch data from the intent; keeps the previous ones when the intent carries none.</summary>
    public void GetDataFromNative()
    {
        isDataNativeReady = false;
        var intent = Host.Intent;
        if (!intent.hasExtra(LAUNCH_EXTRA))
        {
            Log.Info("Launch intent carries no launch data; keeping the previous ones.");
            return;
        }

        var json = intent.getString(LAUNCH_EXTRA);
        if (!JsonRecords.TryRead<DataFromNative>(json, out var data))
        {
            // The text itself is not logged: a malformed document may carry the token where no redaction finds it.
            Log.Error("Launch data are not one JSON object (" + LaunchDataProblem(json) + ", " + (json?.Length ?? 0)
                + " characters); nothing opens.");
            dataNative = new DataFromNative();
            return;
        }

        dataNative = data;
        isDataNativeReady = true;
        Log.Info("Launch data: " + LaunchLogRedaction.Redact(JsonRecords.Write(data)));
    }

    /// <summary>The host entry: reads the launch data again, sets the language and opens what they ask for.</summary>
    public void CheckActionFromNative()
    {
        IsHandedOver = false;
        GetDataFromNative();
        if (string.IsNullOrEmpty(dataNative.actionName))
        {
            loadingObj.SetActive(false);
            return;
        }

        multiLanguage.InitCurrentLanguage(dataNative.language);
        loadingScreen.ApplyLanguage(dataNative.language, CurrentLanguage);

        switch (dataNative.actionName)
        {
            case "open_listeningarena":
                SpawnListeningArenaScreen();
                break;
            case "open_mainarena":
                if (!isFixNotchScreenCompleted)
                {
                    isNotchScreen = !string.IsNullOrEmpty(dataNative.actionKey) && dataNative.actionKey == "notch_screen";
                    isFixNotchScreenCompleted = true;
                    dataBaseController.SERVER_DOMAIN = dataNative.serverDomain;
                }

                SpawnMainArena();
                break;
            case "open_breaking_screen":
                SpawnBreaking();
                break;
            case "open_pronun_screen":
                SpawnPronun();
                break;
            case "open_classic_arena_screen":
                SpawnClassicScreen();
                break;
            case "native_watch_ads_completed":
                loadingObj.SetActive(false);
                foreach (var screen in ExistingEnergyScreens())
                {
                    screen.StartCountingEnergyTime(dataNative.token);
                }

                break;
            default:
                Log.Info($"Launch action \"{dataNative.actionName}\" is not one the module opens.");
                break;
        }
    }

    /// <summary>Hands control to the host: stops all work, shows the cover, sends the action, releases everything a frame later.</summary>
    public void PushSectionToNative(ActionCallNativeData callData)
    {
        ActionsWhenMoveToNative();
        CheckLoadingException(callData.actionName);
        SendToHost(callData);
    }

    /// <summary>Reports to the host without handing over control: nothing stops, the cover is not touched.</summary>
    public void WhenUILoadingCompleted(ActionCallNativeData callData) => SendToHost(callData);

    /// <summary>Stops every routine of the request layer and of the controller: requests in flight and delays are dropped.</summary>
    public void ActionsWhenMoveToNative()
    {
        dataBaseController.StopAllRoutines();
        StopAllRoutines();
    }

    /// <summary>Decides whether the module tears itself down for a host action.</summary>
    public void CheckLoadingException(string actionName)
    {
        if (actionName is UNITY_IS_READY or "ios_show_add_energy_popup" or "ios_show_out_of_energy_popup")
        {
            loadingObj.SetActive(false);
            return;
        }

        loadingObj.SetActive(true);
        IsHandedOver = true;
        RespawnArenaPaths();

        StartRoutine(ReleaseEverythingNextFrame());
    }

    /// <summary>The server rejected the token: stop all work and send "unauthenticated" so the host logs the user in.</summary>
    public void WhenUnauthenticatedUser()
    {
        loadingObj.SetActive(true);
        StopAllRoutines();
        dataBaseController.StopAllRoutines();
        if (Exists(lstArenaScr))
        {
            lstArenaScr!.StopAllRoutines();
        }

        if (Exists(mainArenaScr))
        {
            mainArenaScr!.StopAllRoutines();
        }

        PushSectionToNative(new ActionCallNativeData
        {
            actionName = "unauthenticated",
            actionKey = "key_unauthenticated",
            actionCode = -99,
        });
    }

    private System.Collections.IEnumerator ReleaseEverythingNextFrame()
    {
        yield return null;
        ReleaseAllPopupAsset();
        ReleaseAllScreenAsset();
    }

    private void SendToHost(ActionCallNativeData callData)
    {
        var json = JsonRecords.Write(callData);
        Log.Info("Host action: " + LaunchLogRedaction.Redact(json));
        Host.setDataFromUnity(json);
    }

    /// <summary>The main arena, NFT chill corner and classic arena screens that currently exist.</summary>
    internal IEnumerable<IEnergyScreen> ExistingEnergyScreens()
    {
        if (Exists(mainArenaScr))
        {
            yield return mainArenaScr!;
        }

        if (Exists(nftChillMainScr))
        {
            yield return nftChillMainScr!;
        }

        if (Exists(classicArenaScr))
        {
            yield return classicArenaScr!;
        }
    }

    private static string LaunchDataProblem(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return "empty";
        }

        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            return "top level is " + doc.RootElement.ValueKind.ToString().ToLowerInvariant();
        }
        catch (System.Text.Json.JsonException ex)
        {
            return "invalid JSON at line " + (ex.LineNumber + 1) + ", byte " + (ex.BytePositionInLine + 1);
        }
    }
}
