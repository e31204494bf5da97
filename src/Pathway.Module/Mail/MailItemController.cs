using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Mail;

/// <summary>
/// One row of the inbox: the mail's title, its sending date and a live countdown to its expiry, in the unread
/// or the read look. The row hides itself when the mail expires and asks the inbox to lay out again.
/// </summary>
public sealed class MailItemController : Component
{
    private GamePlayController? _controller;
    private bool _resumePending;

    public Button? myBtn;
    public Image? myIcon;
    public Sprite? unreadSp;
    public Sprite? readSp;
    public Node? unreadBg;
    public Node? readBg;
    public Label? title;
    public Label? expiredDateTxt;
    public Label? sendingDateTxt;
    public Color yellowCol = Color.FromHex("#FFC83D");
    public Color brownCol = Color.FromHex("#7A5230");
    public Color blackCol = Color.FromHex("#2A2344");
    public SystemMailFullData myData = new();
    public float countdownTime;
    public bool isCountingdown;

    /// <summary>The inbox this row belongs to.</summary>
    public EmailPopupController? inbox;

    /// <summary>True when the row showed the unread look at its last fill.</summary>
    public bool IsUnreadLook { get; private set; }

    public bool IsShown => !IsDestroyed && Node.ActiveSelf;

    /// <summary>Fills the row from a mail; hides it when the mail has already expired.</summary>
    public void SetData(GamePlayController controller, List<UserMailFullData> userMails, SystemMailFullData data)
    {
        _controller = controller;
        isCountingdown = false;
        myData = data;
        var code = controller.dataNative.language;
        title?.GetComponent<FixForSpecialLanguage>()?.FixFont(code);
        expiredDateTxt?.GetComponent<FixForSpecialLanguage>()?.FixFont(code);
        if (title is not null)
        {
            title.Text = (data.title?.value ?? "").Trim(' ', '\n');
        }

        var record = userMails.FirstOrDefault(u => u.mail_id == data._id);
        SetLook(record is not { is_read: true });
        if (sendingDateTxt is not null)
        {
            sendingDateTxt.Text = MailTimes.SendingDateText(data.sending_date, Clock.LocalTimeZone);
        }

        var now = ServerTime.Now(Clock);
        if (ServerTime.TryParse(data.expired_date, out var expires) && now < expires)
        {
            countdownTime = (float)(expires - now).TotalSeconds;
            WriteExpiry(countdownTime);
            isCountingdown = true;
            Node.SetActive(true);
        }
        else
        {
            Node.SetActive(false);
        }
    }

    /// <summary>Row tap: the inbox marks the mail read and opens it.</summary>
    public void OnClickItem() => inbox?.ReadMail(myData);

    protected override void OnEnable()
    {
        if (Context is { } context)
        {
            context.Frame.Resumed += OnResumed;
        }
    }

    protected override void OnDisable()
    {
        if (Context is { } context)
        {
            context.Frame.Resumed -= OnResumed;
        }
    }

    protected override void Update(float dt)
    {
        if (_resumePending)
        {
            _resumePending = false;
            Recompute();
            return;
        }

        if (!isCountingdown)
        {
            return;
        }

        countdownTime -= dt;
        WriteExpiry(countdownTime);
        if (countdownTime <= 0)
        {
            Expire();
        }
    }

    private TimeProvider Clock => (Context ?? _controller?.Context ?? RequireContext()).Clock;

    // Time spent in the background is taken from the expiry date, one frame after the resume.
    private void OnResumed() => _resumePending = isCountingdown;

    private void Recompute()
    {
        if (!isCountingdown)
        {
            return;
        }

        var now = ServerTime.Now(Clock);
        if (ServerTime.TryParse(myData.expired_date, out var expires) && now < expires)
        {
            countdownTime = (float)(expires - now).TotalSeconds;
            WriteExpiry(countdownTime);
            return;
        }

        Expire();
    }

    private void Expire()
    {
        WriteExpiry(0);
        isCountingdown = false;
        Node.SetActive(false);
        inbox?.UpdateHeightContentLayout();
    }

    private void WriteExpiry(float seconds)
    {
        if (expiredDateTxt is not null)
        {
            expiredDateTxt.Text = MailTimes.ExpiryText(seconds, _controller?.CurrentLanguage);
        }
    }

    private void SetLook(bool unread)
    {
        IsUnreadLook = unread;
        unreadBg?.SetActive(unread);
        readBg?.SetActive(!unread);
        if (myIcon is not null && (unread ? unreadSp : readSp) is { } sprite)
        {
            myIcon.Sprite = sprite;
        }

        if (title is not null)
        {
            title.Color = unread ? Color.White : brownCol;
        }

        if (sendingDateTxt is not null)
        {
            sendingDateTxt.Color = unread ? Color.White : brownCol;
        }

        if (expiredDateTxt is not null)
        {
            expiredDateTxt.Color = unread ? yellowCol : blackCol;
        }
    }
}
