using System.Collections;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Platform;

namespace Pathway.Module.Energy;

// The three loads of an opening (today's count, the advert texts, the premium texts), their retries and the
// notice that closes the popup when a load cannot be completed.
public sealed partial class OutOfEnergyPopupController
{
    private IEnumerator WaitForLoads(int opening, Action completedAct)
    {
        while (!(isGetEnergyAdsCountCompleted && isGetWatchAdsTextCompleted && isGetSalePopupTextCompleted))
        {
            yield return null;
        }

        if (opening == _opening)
        {
            loadingGO?.SetActive(false);
            completedAct();
        }
    }

    private void GetEnergyAdsCount(int opening, int attempt, Action done)
    {
        isGetEnergyAdsCountCompleted = false;
        Get(DataBaseController.MAIN_ARENA_GET_ADS_COUNT, opening, answer =>
        {
            if (answer.data?.user_doc is not { } doc)
            {
                return false;
            }

            energyAdsCount = doc.amount;
            done();
            return true;
        }, () => Retry(opening, attempt, next => GetEnergyAdsCount(opening, next, done)));
    }

    private void GetWatchAdsText(int opening, int attempt)
    {
        isGetWatchAdsTextCompleted = false;
        Get(RequestUrl.SalePopupDetail(WATCH_ADS_TYPE, controller?.dataNative.language ?? ""), opening, answer =>
        {
            if (answer.type != "DATA" || answer.data is not { content.Count: >= 2 } data)
            {
                GiveUp(opening);
                return true;
            }

            SetText(freeTxt, data.button_text);
            freeAdsCountValue = data.content[1].value;
            isGetWatchAdsTextCompleted = true;
            return true;
        }, () => Retry(opening, attempt, next => GetWatchAdsText(opening, next)));
    }

    private void GetSalePopupText(int opening, string type, int attempt)
    {
        isGetSalePopupTextCompleted = false;
        Get(RequestUrl.SalePopupDetail(type, controller?.dataNative.language ?? ""), opening, answer =>
        {
            if (answer.type != "DATA" || answer.data is not { content.Count: >= 2 } data)
            {
                GiveUp(opening);
                return true;
            }

            SetText(title, data.title);
            SetText(buyPremiumTxt, data.button_text);
            SetText(infinityCostTxt, data.button_sub_text);
            var language = controller?.CurrentLanguage;
            SetText(descriptionText, SMALL_DOT + " " + language?.energy_unlimited_text + "\n"
                + SMALL_DOT + " " + language?.unlock_pronun_text + "\n"
                + SMALL_DOT + " " + language?.unlock_breaking_text);
            isGetSalePopupTextCompleted = true;
            return true;
        }, () => Retry(opening, attempt, next => GetSalePopupText(opening, type, next)));
    }

    /// <summary>
    /// GET for this opening. <paramref name="use"/> returns false when the answer lacks its record;
    /// that, or no answer at all, runs <paramref name="failed"/>. Answers of an earlier opening are ignored.
    /// </summary>
    private void Get(string path, int opening, Func<ReturnedMessage, bool> use, Action failed)
    {
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        var answered = false;
        db.GetJSONRequest(db.GetFullUrl(path), ok =>
        {
            // The answer callback runs right after this one; decide once it had its chance.
            controller.StartDelayActionAfterXFrame(1, () =>
            {
                if (!answered && opening == _opening && !IsDestroyed)
                {
                    failed();
                }
            });
        }, answer =>
        {
            answered = true;
            if (opening != _opening || IsDestroyed)
            {
                return;
            }

            if (!use(answer))
            {
                failed();
            }
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void Retry(int opening, int attempt, Action<int> again)
    {
        if (attempt >= LOAD_ATTEMPTS)
        {
            GiveUp(opening);
            return;
        }

        controller?.StartDelayAction(RETRY_DELAY, () =>
        {
            if (opening == _opening && IsShown)
            {
                again(attempt + 1);
            }
        });
    }

    /// <summary>Stops waiting, shows the notice in the user's language, then closes the popup.</summary>
    private void GiveUp(int opening)
    {
        if (opening != _opening || !IsShown)
        {
            return;
        }

        _opening++;
        StopAllRoutines();
        loadingGO?.SetActive(false);
        if (noticeTxt is not null)
        {
            noticeTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
            noticeTxt.Text = EnergyPopupTexts.LoadFailed(controller?.dataNative.language);
        }

        noticeGO?.SetActive(true);

        controller?.Log.Warn("The energy popup could not load its texts or today's advert count; it closes.");
        controller?.StartDelayAction(NOTICE_TIME, () =>
        {
            if (!IsDestroyed && Node.ActiveSelf && !isScaling)
            {
                ClosePopup(() => noticeGO?.SetActive(false));
            }
        });
    }
}
