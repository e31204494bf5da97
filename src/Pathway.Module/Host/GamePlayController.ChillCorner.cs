namespace Pathway.Module.Host;

// The chill corner has no launch action: the host opens it through its own entry, which reads the launch data
// like the host entry does and then loads the screen.
public partial class GamePlayController
{
    public IChillCornerScreen? chillCornerScr;

    /// <summary>
    /// The host's entry to the chill corner: reads the launch data again, sets the language, takes the server domain
    /// when no "open_mainarena" has fixed it yet, and opens the chill corner screen.
    /// </summary>
    public void OpenChillCorner()
    {
        IsHandedOver = false;
        GetDataFromNative();
        if (!isDataNativeReady)
        {
            loadingObj.SetActive(false);
            return;
        }

        multiLanguage.InitCurrentLanguage(dataNative.language);
        loadingScreen.ApplyLanguage(dataNative.language, CurrentLanguage);
        if (!isFixNotchScreenCompleted && !string.IsNullOrEmpty(dataNative.serverDomain))
        {
            dataBaseController.SERVER_DOMAIN = dataNative.serverDomain;
        }

        SpawnChillCorner();
    }

    /// <summary>Loads the chill corner screen in place of the current one and starts it.</summary>
    public void SpawnChillCorner()
    {
        loadingObj.SetActive(true);
        StartNewMainScreen(() => templates.chillCornerScreen, screen =>
        {
            ShowAtScaleOne(screen);
            var chill = Require<IChillCornerScreen>(screen);
            chillCornerScr = chill;
            chill.SetController(this);
            if (CurrentLanguage is { } language)
            {
                chill.SetMultiLanguageDisplay(language);
            }

            chill.WhenChillCornerOnEnable();
        });
    }
}
