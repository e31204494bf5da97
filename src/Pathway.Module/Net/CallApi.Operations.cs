/*
 * Runs the earn operations of the NFT popups: each builds a URL or JSON body, sends it, copies
 * parts of the answer into the client's shared result fields and then runs the caller's action.
 * Plain operations go through Get or Post, while those with their own rules for key, data or type
 * call the request methods directly. The fields are shared by all operations, so a later answer
 * overwrites an earlier one and callers should read them inside their action. When no envelope
 * arrives, no action runs, not even for operations that act in both cases, and ActionSkipped
 * reports it.
 */
using Pathway.Module.Host;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Net;

// The earn operations. An answer "with data" is one whose data object is present, except where the
// envelope's type decides (boost and box opening). Operations marked "action in both cases" run the
// caller's action whatever the answer; the others run it only with data.
public partial class CallApi
{
    public void GetBalance(GamePlayController controller, Action action) =>
        Get(controller, GET_BALANCE, m =>
        {
            // The token balance keeps its fraction, while gems are cut toward zero, held within
            // the int range and stored as text: a gem balance of 12.9 is formatted from 12.
            coin = ToCoin(m.data!.balance_token, m.data.balance_gem);
            action();
        });

    public void GetListINVENTORY(GamePlayController controller, Action action) =>
        Get(controller, GET_INVENTORY, m =>
        {
            earnStatus = m.data!.earn_status;
            items = m.data.items;
            inventoryItems = m.data.inventory_items;
            action();
        });

    /// <summary>
    /// Shares token_consumed with product, so the field holds the cost from whichever of the two
    /// answered last.
    /// </summary>
    public void rechangeTutorCost(GamePlayController controller, string id, Action action) =>
        Get(controller, RequestUrl.Append(GET_RECHARGE_TUTOR_COST, id), m =>
        {
            token_consumed = m.data!.token_consumed;
            action();
        });

    public void product(GamePlayController controller, string id, Action action) =>
        Get(controller, RequestUrl.Append(GET_PRODUCTS, id), m =>
        {
            token_consumed = m.data!.token_consumed;
            action();
        });

    public void getProduct(GamePlayController controller, Action action) =>
        Get(controller, GET_PRODUCTS, m =>
        {
            // Copies the answer's entries into a new list, so changing products leaves the
            // answer's own list alone.
            products = [.. m.data!.list];
            action();
        });

    /// <summary>
    /// Stores key and data from each envelope, so an answer without data sets data to null;
    /// levelUpCost then keeps its previous value and the action is skipped.
    /// </summary>
    public void LevelUp(GamePlayController controller, string id, Action action)
    {
        // Counting happens inside the wrapped action, so an answer that skips it leaves the
        // counter unchanged and Send raises ActionSkipped.
        action = Counted(action);
        this.controller = controller;
        GetJSONRequest(Url(RequestUrl.Append(GET_LEVEL_UP_COST, id)), null, m =>
        {
            key = m.key;
            data = m.data;
            if (m.data is not null)
            {
                levelUpCost = m.data.cost;
                action();
            }
        }, Token);
    }

    /// <summary>
    /// The answer is read as MessageData, whose cost is a plain number kept in gem_cost, unlike the
    /// LevelUpCost record that LevelUp stores.
    /// </summary>
    public void LevelUpTimeCost(GamePlayController controller, string id, Action action)
    {
        action = Counted(action);
        this.controller = controller;
        GetJSONRequestOther(Url(RequestUrl.Append(GET_LEVEL_UP_TIME_COST, id)), null, m =>
        {
            if (m.data is null)
            {
                key = m.key;
                return;
            }
            gem_cost = m.data.cost;
            action();
        }, Token);
    }

    public void setEquip(GamePlayController controller, EquiItem item, Action action) =>
        PostEarnStatus(controller, POST_EQUIP_TUTOR, JsonRecords.Write(item), action);

    /// <summary>
    /// The empty body string makes the request go out with no body and no Content-Type; starting
    /// and stopping earning do the same.
    /// </summary>
    public void setUnEquip(GamePlayController controller, Action action) =>
        PostEarnStatus(controller, POST_UNEQUIP_TUTOR, "", action);

    public void startEarning(GamePlayController controller, Action action) =>
        PostEarnStatus(controller, POST_START_EARNING, "", action);

    public void stopEarning(GamePlayController controller, Action action) =>
        PostEarnStatus(controller, POST_STOP_EARNING, "", action);

    /// <summary>
    /// Without data, turtor and data keep the values of an earlier answer and only key changes, yet
    /// the action still runs.
    /// </summary>
    public void UpLevel(GamePlayController controller, TutorChange tutorChange, Action action) =>
        Post(controller, POST_UP_LEVEL, JsonRecords.Write(tutorChange), action, m =>
        {
            turtor = m.data!.tutor;
            data = m.data;
        });

    /// <summary>
    /// The envelope's type picks the branch, so a "DATA" answer counts as completed even if its
    /// data object is absent, and turtor then becomes null. On failure data is cleared but turtor
    /// stays.
    /// </summary>
    public void LevelUpBostime(GamePlayController controller, TutorChange tutorChange, Action action)
    {
        action = Counted(action);
        this.controller = controller;
        PostJSONRequest(Url(POST_LEVEL_UP_BOOST_TIME), JsonRecords.Write(tutorChange), null, m =>
        {
            // Looked up when the answer arrives, not when the request is sent, so a popup
            // destroyed in between is not called.
            var popup = TutorPopup();
            if (m.type == "DATA")
            {
                turtor = m.data?.tutor;
                data = m.data;
                popup?.LevelUpBoostTimeCompleted();
            }
            else
            {
                key = m.key;
                data = null;
                popup?.LevelUpBoostTimeFail(m.key);
            }
            // Runs after the popup has been told, in both branches, so the caller's action sees
            // the fields and the popup already updated.
            action();
        }, Token);
    }

    public void rechangeBatery(GamePlayController controller, TutorChange tutorChange, Action action) =>
        Post(controller, POST_RECHARGE_TUTOR, JsonRecords.Write(tutorChange), action, m => turtor = m.data!.tutor);

    public void AddKillPoint(GamePlayController controller, AddKillPoint points, Action action) =>
        Post(controller, POST_UPDATE_SKILL_POINT, JsonRecords.Write(points), action, m => turtor = m.data!.tutor);

    /// <summary>
    /// Success empties key and failure nulls turtor, so the action can tell the outcomes apart by
    /// turtor; data is not touched on failure and may still belong to an earlier answer.
    /// </summary>
    public void OpenBox(GamePlayController controller, box box, Action action)
    {
        action = Counted(action);
        this.controller = controller;
        PostJSONRequest(Url(POST_OPEN_BOX), JsonRecords.Write(box), null, m =>
        {
            if (m.type == "DATA")
            {
                key = "";
                turtor = m.data?.tutor;
                data = m.data;
            }
            else
            {
                turtor = null;
                key = m.key;
            }
            action();
        }, Token);
    }

    /// <summary>
    /// Runs the action with or without data, so the caller has to look at data or key to learn the
    /// outcome; coin changes only when the answer carries data.
    /// </summary>
    public void ProductBuy(GamePlayController controller, ProductBuy productbuy, Action action)
    {
        action = Counted(action);
        this.controller = controller;
        PostJSONRequest(Url(POST_PURCHASE_GEM), JsonRecords.Write(productbuy), null, m =>
        {
            key = m.key;
            data = m.data;
            if (m.data is not null)
            {
                coin = ToCoin(m.data.token_balance, m.data.gem_balance);
            }
            action();
        }, Token);
    }

    // A balance record that is absent from the answer counts as zero.
    private static Coin ToCoin(Balance? token, Balance? gem) => new()
    {
        KiBoToken = token?.balance ?? 0,
        Gems = NumberFormat.ConvertIntergerToString((long)Math.Clamp(Math.Truncate(gem?.balance ?? 0), int.MinValue, int.MaxValue)),
    };

    // GET whose action runs only with data; without data the answer's key is kept.
    private void Get(GamePlayController controller, string path, Action<otherMessage> withData)
    {
        // Set before Url and Token are evaluated, because both read the controller from this
        // field.
        this.controller = controller;
        GetJSONRequest(Url(path), null, m =>
        {
            if (m.data is null)
            {
                key = m.key;
                return;
            }
            // Counted here rather than through Counted, because the caller's action is buried
            // inside withData; without this step Send would report a successful GET as skipped.
            _actionsRun++;
            withData(m);
        }, Token);
    }

    // POST whose action runs in both cases.
    private void Post(GamePlayController controller, string path, string body, Action action, Action<otherMessage> withData)
    {
        this.controller = controller;
        action = Counted(action);
        PostJSONRequest(Url(path), body, null, m =>
        {
            if (m.data is null)
            {
                // Key is written only when data is missing; a successful answer leaves the old key
                // in place.
                key = m.key;
            }
            else
            {
                // Fills the result fields before the action runs, so the action reads this
                // answer's values.
                withData(m);
            }
            action();
        }, Token);
    }

    private void PostEarnStatus(GamePlayController controller, string path, string body, Action action) =>
        Post(controller, path, body, action, m => earnStatus = m.data!.earn_status);

    /// <summary>
    /// Gives null when the main screen does not own a tutor popup, when none is set, or when the
    /// popup is a destroyed component; a receiver that is not a Component passes the last test.
    /// </summary>
    private ILevelUpBoostTimeReceiver? TutorPopup() =>
        controller?.nftChillMainScr is ITutorInfoPopupOwner { tutorInfoPop: { } popup }
            && popup is not Component { IsDestroyed: true }
            ? popup
            : null;
}
