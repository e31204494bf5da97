/*
 * Sells gem packs through a chain of server calls, each started in the answer of the one before.
 * Show loads the balance, then the packs, and only then slides the page in; a purchase reads the
 * packs again, then the balance, then sends the order, so its checks run on fresh answers. Answers
 * are left in Api, and the callbacks take them over into coin and products before WriteBalances
 * and FillProducts redraw the page. BeginAction opens a purchase or a refresh, and EndAction must
 * follow on the ways out. ClosePopup slides the page back and ends whatever is still open.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// Sells gem packs for KIBO tokens. It slides in from the left over its own dark cover; a pack is bought only
/// when the server still offers it at the same price and amount and the tokens suffice (equal is enough).
/// </summary>
public sealed class PopupBuyGem : NftPopupBase, INotchAwareView
{
    public const float SLIDE_TIME = 0.5f;

    public Coin? coin;
    /// <summary>
    /// Own copy of the last pack list; the cell at index i shows the pack at index i.
    /// </summary>
    public List<Product> products = [];
    public List<GemsBox> lstItem = [];
    /// <summary>
    /// Index 0 is the token label and index 1 the gem label; WriteBalances relies on this order.
    /// </summary>
    public Label?[] txtCoin = [null, null];
    public Node? loading;
    public ScrollView? scrollRect;
    public Node? headRect;
    public Node? scrollAreaRect;
    public GridLayout? myLayout;
    public Node? contentRect;
    public Label? txtNotification;
    public Node? reloadPanel;
    public Button? refreshBtn;

    /// <summary>
    /// Looked up on the node at each access and taken as present, so the template has to add the
    /// component.
    /// </summary>
    public LanguageBuyGems Table => Node.GetComponent<LanguageBuyGems>()!;

    private float Width => controller?.totalWid ?? 1080f;

    private float Height => controller?.totalHei ?? 1920f;

    /// <summary>A pack cell's width for a screen width: 300 units at 942.7, at most 350; its height keeps 300 : 495.</summary>
    public static Vector2 CellSize(float width)
    {
        // The cap takes over from a width of about 1100. At 1080 the cell is about 343.7 wide and
        // 567.1 high.
        var c = MathF.Min(width / 942.7f * 300f, 350f);
        return new Vector2(c, c * 495f / 300f);
    }

    /// <summary>The space between pack cells (both ways): the width left by three cells and 20 units, in four parts, at least 10.</summary>
    public static float Spacing(float width) => MathF.Max((width - (3 * CellSize(width).X) - 20) / 4, 10);

    /// <summary>
    /// Each cell gets its controller before its click is hooked up. The reload panel is scaled to
    /// zero here, so it stays out of sight until Animate grows it.
    /// </summary>
    public override void OnViewsReady()
    {
        base.OnViewsReady();
        refreshBtn?.OnClick.AddListener(onChanged);
        foreach (var cell in lstItem)
        {
            cell.controller = this;
            cell.btn?.OnClick.AddListener(cell.OnClick);
        }

        if (reloadPanel is not null)
        {
            reloadPanel.LocalScale = Vector2.Zero;
        }
    }

    public void FixNotchScreenUI(bool isNotchScreen)
    {
        // A notch makes the header 56 units taller, and the scroll area gives up the same height.
        // At 1920 without a notch the area is 1920 - 214 - 120 - 10 = 1576 high, where 120 is the
        // footer and 10 the gap under the header.
        var header = isNotchScreen ? 270f : 214f;
        if (headRect is not null)
        {
            headRect.SizeDelta = new Vector2(Width, header);
            headRect.AnchoredPosition = Vector2.Zero;
        }

        if (scrollAreaRect is not null)
        {
            scrollAreaRect.SizeDelta = new Vector2(Width, Height - header - 120 - 10);
            scrollAreaRect.AnchoredPosition = new Vector2(0, -header - 10);
        }

        if (myLayout is not null)
        {
            myLayout.CellSize = CellSize(Width);
            // At 1080 the formula gives about 7.2, so the minimum of 10 applies: three cells and
            // four gaps take about 1071 units and still fit. At 1400 it gives 82.5.
            var s = Spacing(Width);
            myLayout.Spacing = new Vector2(s, s);
            myLayout.ColumnCount = 3;
            myLayout.Padding = new Padding(s, s, 20, 40);
        }
    }

    public override void Show()
    {
        if (controller is null || content is null)
        {
            return;
        }

        var gamePlay = controller;
        Node.SetActive(true);
        // Stops a slide still running, so it can't pull the page away from the start position set
        // below.
        content.KillTweens();
        isScaling = true;
        IsClosing = false;
        loading?.SetActive(true);
        content.AnchoredPosition = new Vector2(-Width, 0);
        content.SizeDelta = new Vector2(Width, Height);
        txtNotification?.SetActive(false);
        // Has to come before any purchase, which takes its messages from the table's current
        // language.
        Table.InitCurrentLanguage(Language);
        FadeBackdropIn(0.25f);
        // done is called only after both answers are in and the cells are filled.
        StartOpening(done => Api.GetBalance(gamePlay, () =>
        {
            coin = Api.coin;
            WriteBalances();
            Api.getProduct(gamePlay, () =>
            {
                FillProducts();
                done();
            });
        }), () => gamePlay.StartDelayActionAfterXFrame(4, () =>
        {
            if (scrollRect is not null)
            {
                // Puts the list back to its top before the page slides in, whatever position the
                // last visit left.
                scrollRect.NormalizedPosition = new Vector2(0, 1);
            }

            loading?.SetActive(false);
            content.TweenAnchoredPosition(Vector2.Zero, SLIDE_TIME).OnComplete(() => isScaling = false);
        }));
    }

    /// <summary>Buys the pack when the server still offers it unchanged and the tokens suffice.</summary>
    public void OnBuyGems(Product item)
    {
        // The callback covers a request that fails; the outcomes of answered requests end in
        // Finish instead.
        if (controller is null || !BeginAction(_ => Notify(NftPopupTexts.RequestFailed(Language), Red)))
        {
            return;
        }

        var gamePlay = controller;
        var texts = Table.currentLanguage;
        loading?.SetActive(true);
        Api.getProduct(gamePlay, () =>
        {
            FillProducts();
            // item is the pack as it was when tapped, while Api.products is the list just fetched.
            // A pack tapped at price 50 and now offered at 60 matches nothing, so no order is
            // sent.
            if (!Api.products.Any(p => p.id == item.id && p.price == item.price && p.amount == item.amount))
            {
                Finish(texts.price_is_change, Red);
                return;
            }

            Api.GetBalance(gamePlay, () =>
            {
                coin = Api.coin;
                WriteBalances();
                // An unknown balance counts as too little. With a price of 50, 50 tokens pass and
                // 49 don't.
                if (coin is null || coin.KiBoToken < item.price)
                {
                    Finish(texts.not_monney, Red);
                    return;
                }

                Api.ProductBuy(gamePlay, new ProductBuy { product_id = item.id.ToString(CultureInfo.InvariantCulture) }, () =>
                {
                    // An answer without data means the order was not carried out; the key picks
                    // the message.
                    if (Api.data is null)
                    {
                        Finish(Api.key == "product_not_found" ? texts.price_is_change : texts.not_monney, Red);
                        return;
                    }

                    // Shows the balance that came with the purchase at once; the request below
                    // then reads it again without holding up the success message.
                    coin = Api.coin;
                    WriteBalances();
                    Finish(texts.buy_done, Green);
                    Api.GetBalance(gamePlay, () =>
                    {
                        coin = Api.coin;
                        WriteBalances();
                    });
                    MainScreen?.ReloadMainScreenData();
                    ReloadMainArenaBalances();
                });
            });
        });
    }

    /// <summary>Reloads balances and packs and says so; the corner reloads too.</summary>
    public void onChanged()
    {
        if (controller is null || !BeginAction(_ => Notify(NftPopupTexts.RequestFailed(Language), Red)))
        {
            return;
        }

        var gamePlay = controller;
        Api.GetBalance(gamePlay, () =>
        {
            coin = Api.coin;
            WriteBalances();
            Api.getProduct(gamePlay, () =>
            {
                FillProducts();
                EndAction();
            });
        });
        // Starts without waiting for the answers above; EndAction waits for both.
        Animate(reloadPanel);
        MainScreen?.ReloadMainScreenData();
        ReloadMainArenaBalances();
    }

    /// <summary>Slides out to the left, then hides; the dark cover fades out meanwhile.</summary>
    public void Close() => ClosePopup(null);

    public override void ClosePopup(Action? action)
    {
        // A second close during the slide is ignored, and its action is not run.
        if (content is null || IsClosing)
        {
            return;
        }

        isScaling = true;
        IsClosing = true;
        // Closing during the opening slide starts from wherever the page is at that moment.
        content.KillTweens();
        content.TweenAnchoredPosition(new Vector2(-Width, 0), SLIDE_TIME).OnComplete(() =>
        {
            isScaling = false;
            IsClosing = false;
            // Clean-up waits for the end of the slide. The action runs after the load is cancelled
            // and the running action ended, but before the node is hidden.
            StopAllRoutines();
            Load.Cancel();
            EndAction();
            action?.Invoke();
            Node.SetActive(false);
        });
        darkBg?.TweenColor(BackdropColor(0), 0.25f);
    }

    /// <summary>
    /// Without a controller the tint falls back to plain red, and Green likewise to plain green.
    /// </summary>
    private Color Red => new(controller?.RED_NOTIFICATION_COLOR_r ?? 1, controller?.RED_NOTIFICATION_COLOR_g ?? 0, controller?.RED_NOTIFICATION_COLOR_b ?? 0, 1);

    private Color Green => new(controller?.GREEN_NOTIFICATION_COLOR_r ?? 0, controller?.GREEN_NOTIFICATION_COLOR_g ?? 1, controller?.GREEN_NOTIFICATION_COLOR_b ?? 0, 1);

    /// <summary>
    /// Common end of a purchase that got its answers, refused or done: the spinner goes and the
    /// action ends before the message shows.
    /// </summary>
    private void Finish(string text, Color tint)
    {
        loading?.SetActive(false);
        EndAction();
        Notify(text, tint);
    }

    private void FillProducts()
    {
        // Copies the list, so products doesn't change when Api.products is altered later.
        products = [.. Api.products];
        for (var i = 0; i < lstItem.Count; i++)
        {
            // With nine cells, four packs leave the last five cells hidden; of eleven packs only
            // the first nine are shown.
            var shown = i < products.Count;
            lstItem[i].Node.SetActive(shown);
            if (shown)
            {
                lstItem[i].SetData(products[i]);
            }
        }
    }

    private void WriteBalances()
    {
        // Without a balance the labels keep their last text.
        if (coin is null)
        {
            return;
        }

        if (txtCoin[0] is { } tokens)
        {
            tokens.Text = NumberFormat.ConvertFloatToString(coin.KiBoToken);
        }

        if (txtCoin[1] is { } gems)
        {
            gems.Text = coin.Gems;
        }
    }

    private void Notify(string text, Color tint)
    {
        if (txtNotification is null)
        {
            return;
        }

        txtNotification.Text = text;
        txtNotification.Color = tint;
        Animate(txtNotification);
    }

    // Grows in over 0.5 s, stays 2 s, shrinks away over 0.5 s.
    private static void Animate(Node? view)
    {
        if (view is null)
        {
            return;
        }

        // A new message drops the running animation, so the delayed shrink of the previous one
        // can't cut it short.
        view.KillTweens();
        view.SetActive(true);
        view.LocalScale = Vector2.Zero;
        view.TweenScale(Vector2.One, 0.5f).OnComplete(() => view.TweenScale(Vector2.Zero, 0.5f).SetDelay(2f));
    }
}
