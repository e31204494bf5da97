/*
 * Holds the texts of sale popups in a table keyed by type and language. The constructor fills it
 * through one method per popup family, each composing content from the small part helpers and
 * storing it with Add. After that the table is only read, through Find, which falls back to
 * English. Every popup is created once, so repeated lookups return the same instances.
 */
using Pathway.Server.Wire;

namespace Pathway.Server.Content;

/// <summary>Sale popup texts for every popup type in English, Thai and Vietnamese (English is the fallback).</summary>
public sealed class SalePopupCatalog
{
    /// <summary>
    /// Kept by hand in step with the keys the constructor adds: four single types and four from
    /// AddEnergy's name pattern. Find does not consult this list, so a type listed here without an
    /// Add call would give null.
    /// </summary>
    public static readonly string[] Types =
    [
        "anonymous_user_lock_lesson_v2_unity", "anonymous_user_offer_trial_unity", "expire_trial_premium_unity",
        "registered_user_add_energy", "anonymous_user_add_energy", "registered_user_out_of_energy",
        "anonymous_user_out_of_energy", "watch_ads_more_energy",
    ];

    /// <summary>
    /// Written only during construction, which is what lets many threads read it afterwards without
    /// a lock.
    /// </summary>
    private readonly Dictionary<(string Type, string Language), SalePopup> _popups = [];

    public SalePopupCatalog()
    {
        AddLockLesson();
        AddTrialOffer();
        AddExpiredTrial();
        AddEnergy();
        AddWatchAds();
    }

    /// <summary>
    /// An unknown language gets English: ("watch_ads_more_energy", "fr") misses and is retried as
    /// "en". An unknown type misses both times and gives null. The match is exact, including case.
    /// </summary>
    public SalePopup? Find(string type, string language) =>
        _popups.GetValueOrDefault((type, language)) ?? _popups.GetValueOrDefault((type, "en"));

    private static SalePopupDetailContentText Rich(string html) => new() { type = "richtext", value = html };

    /// <summary>
    /// Takes the bare file name; the "/media/" start is what marks the value for being made
    /// absolute per request. The shared popup keeps the relative form, so the absolute address
    /// belongs in a copy.
    /// </summary>
    private static SalePopupDetailContentText Image(string name) => new() { type = "image", value = $"/media/offer/{name}.png" };

    private static SalePopupDetailContentText Area(string text) => new() { type = "text-area", value = text };

    private static SalePopupDetailContentText Mesh(string text) => new() { type = "text-mesh-pro", value = text };

    /// <summary>
    /// A button carries its text in title and description and leaves value unset, unlike the other
    /// parts.
    /// </summary>
    private static SalePopupDetailContentText Button(string action, string title, string description) =>
        new() { type = "button", title = title, description = description, action_type = action };

    /// <summary>
    /// Assigning through the indexer means a second popup with the same type and language silently
    /// replaces the first.
    /// </summary>
    private void Add(string type, string language, SalePopup popup) => _popups[(type, language)] = popup;

    private void AddLockLesson()
    {
        // One constant for the three languages keeps the translations under the same key; a
        // misspelt type in one of them would make that language fall back to English.
        const string type = "anonymous_user_lock_lesson_v2_unity";
        Add(type, "en", new("This lesson is locked", "Create a free account to keep going", "Register", "It takes one minute", "Close",
        [
            Image("lock_lesson"),
            Rich("<p class=\"ql-align-center\"><strong>Save your progress</strong> and unlock <em>more lessons</em>.</p><ul><li>Free account</li><li><u>Sync</u> on every device</li></ul>"),
            Button("REGISTER", "Register now", "Keep your stars and streaks"),
            Button("WAIT", "Maybe later", "Continue as a guest"),
        ]));
        Add(type, "th", new("บทเรียนนี้ถูกล็อก", "สร้างบัญชีฟรีเพื่อเรียนต่อ", "ลงทะเบียน", "ใช้เวลาเพียงหนึ่งนาที", "ปิด",
        [
            Image("lock_lesson"),
            Rich("<p class=\"ql-align-center\"><strong>บันทึกความคืบหน้า</strong> และปลดล็อก<em>บทเรียนเพิ่มเติม</em></p><ul><li>บัญชีฟรี</li><li><u>ซิงก์</u>ทุกอุปกรณ์</li></ul>"),
            Button("REGISTER", "ลงทะเบียนเลย", "เก็บดาวและสถิติของคุณไว้"),
            Button("WAIT", "ไว้ทีหลัง", "เรียนต่อแบบผู้เยี่ยมชม"),
        ]));
        Add(type, "vi", new("Bài học này đang bị khóa", "Tạo tài khoản miễn phí để học tiếp", "Đăng ký", "Chỉ mất một phút", "Đóng",
        [
            Image("lock_lesson"),
            Rich("<p class=\"ql-align-center\"><strong>Lưu tiến độ</strong> và mở khóa <em>thêm bài học</em>.</p><ul><li>Tài khoản miễn phí</li><li><u>Đồng bộ</u> trên mọi thiết bị</li></ul>"),
            Button("REGISTER", "Đăng ký ngay", "Giữ sao và chuỗi ngày học"),
            Button("WAIT", "Để sau", "Tiếp tục với tư cách khách"),
        ]));
    }

    private void AddTrialOffer()
    {
        // The 7 days and the struck-out price are plain text repeated in each language, not read
        // from any setting, so a change to the offer means editing all three entries.
        const string type = "anonymous_user_offer_trial_unity";
        Add(type, "en", new("Try Premium free for 7 days", "Everything unlocked", "Start free trial", "Cancel any time", "Later",
        [
            Image("trial_offer"),
            Rich("<p><strong>Unlimited energy</strong>, every <em>pronunciation</em> and <em>breaking</em> lesson.</p><p class=\"ql-align-right\"><s>$9.99</s> free for 7 days</p>"),
            Area("Sign up to start your trial."),
        ]));
        Add(type, "th", new("ทดลองพรีเมียมฟรี 7 วัน", "ปลดล็อกทุกอย่าง", "เริ่มทดลองฟรี", "ยกเลิกได้ทุกเมื่อ", "ไว้ทีหลัง",
        [
            Image("trial_offer"),
            Rich("<p><strong>พลังงานไม่จำกัด</strong> บทเรียน<em>ออกเสียง</em>และ<em>เบรกกิ้ง</em>ทั้งหมด</p><p class=\"ql-align-right\"><s>$9.99</s> ฟรี 7 วัน</p>"),
            Area("สมัครสมาชิกเพื่อเริ่มทดลองใช้"),
        ]));
        Add(type, "vi", new("Dùng thử Premium miễn phí 7 ngày", "Mở khóa tất cả", "Bắt đầu dùng thử", "Hủy bất cứ lúc nào", "Để sau",
        [
            Image("trial_offer"),
            Rich("<p><strong>Năng lượng không giới hạn</strong>, mọi bài <em>phát âm</em> và <em>breaking</em>.</p><p class=\"ql-align-right\"><s>$9.99</s> miễn phí 7 ngày</p>"),
            Area("Đăng ký để bắt đầu dùng thử."),
        ]));
    }

    private void AddExpiredTrial()
    {
        const string type = "expire_trial_premium_unity";
        Add(type, "en", new("Your Premium trial has ended", "Keep your progress going", "Upgrade now", "From $4.99 a month", "Later",
        [
            Image("trial_expired"),
            Rich("<p class=\"ql-align-center\">You learned a lot this week. <strong>Stay Premium</strong> to keep <u>unlimited energy</u>.</p>"),
            Mesh("<b>Save 50%</b> on the yearly plan"),
        ]));
        Add(type, "th", new("การทดลองพรีเมียมสิ้นสุดแล้ว", "เรียนต่อเนื่องไม่สะดุด", "อัปเกรดเลย", "เริ่มต้น $4.99 ต่อเดือน", "ไว้ทีหลัง",
        [
            Image("trial_expired"),
            Rich("<p class=\"ql-align-center\">สัปดาห์นี้คุณเรียนไปเยอะมาก <strong>อยู่กับพรีเมียม</strong>เพื่อรับ<u>พลังงานไม่จำกัด</u></p>"),
            Mesh("<b>ประหยัด 50%</b> กับแผนรายปี"),
        ]));
        Add(type, "vi", new("Thời gian dùng thử Premium đã hết", "Tiếp tục hành trình học", "Nâng cấp ngay", "Từ $4.99 mỗi tháng", "Để sau",
        [
            Image("trial_expired"),
            Rich("<p class=\"ql-align-center\">Tuần này bạn đã học rất nhiều. <strong>Giữ Premium</strong> để có <u>năng lượng không giới hạn</u>.</p>"),
            Mesh("<b>Tiết kiệm 50%</b> với gói năm"),
        ]));
    }

    private void AddEnergy()
    {
        // The add and out popups differ only in their title, so each language is written once and
        // expanded in the loop: 3 languages, 2 audiences and 2 situations give 12 popups. The
        // stated 5 minutes per point is literal text in each language.
        var texts = new Dictionary<string, (string Add, string Out, string Button, string Sub, string Close, string Line1, string Line2)>
        {
            ["en"] = ("Need more energy?", "You are out of energy", "Get Premium", "Unlimited energy", "Close",
                "<p><strong>Unlimited energy</strong> with Premium.</p>", "<p>Or wait: one point comes back every <em>5 minutes</em>.</p>"),
            ["th"] = ("ต้องการพลังงานเพิ่มไหม", "พลังงานของคุณหมดแล้ว", "รับพรีเมียม", "พลังงานไม่จำกัด", "ปิด",
                "<p><strong>พลังงานไม่จำกัด</strong>กับพรีเมียม</p>", "<p>หรือรอ: พลังงานจะกลับมาหนึ่งหน่วยทุก <em>5 นาที</em></p>"),
            ["vi"] = ("Cần thêm năng lượng?", "Bạn đã hết năng lượng", "Mua Premium", "Năng lượng không giới hạn", "Đóng",
                "<p><strong>Năng lượng không giới hạn</strong> với Premium.</p>", "<p>Hoặc chờ: cứ <em>5 phút</em> bạn nhận lại một điểm.</p>"),
        };
        foreach (var (language, t) in texts)
        {
            foreach (var audience in new[] { "registered_user", "anonymous_user" })
            {
                var register = audience == "anonymous_user";
                // A new list for each audience keeps the register button out of the registered
                // users' popups. The two popups added below share this one list, so a part added
                // to it appears in both.
                List<SalePopupDetailContentText> content = [Rich(t.Line1), Rich(t.Line2), Image("energy")];
                // Only anonymous users are offered registration; their content has four parts, the
                // registered users' three.
                if (register)
                {
                    content.Add(Button("REGISTER", "Register", "Save your progress"));
                }

                // The audience name is part of the key: "registered_user" gives
                // registered_user_add_energy here and registered_user_out_of_energy below.
                // Renaming an audience or a suffix must be matched in Types.
                Add($"{audience}_add_energy", language, new(t.Add, t.Sub, t.Button, "$4.99", t.Close, content));
                Add($"{audience}_out_of_energy", language, new(t.Out, t.Sub, t.Button, "$4.99", t.Close, content));
            }
        }
    }

    private void AddWatchAds()
    {
        const string type = "watch_ads_more_energy";
        // The mark _watched-times_ is stored literally and not filled in by this class, so
        // translations must keep its exact spelling. The 5 energy appears in both the button's
        // sub-text and the body, in each language.
        Add(type, "en", new("Watch an advert", "Free energy", "Free", "+5 energy", "Close",
            [Area("Watch a short video to get 5 energy."), Rich("<p>Watched today: <strong>_watched-times_</strong></p>")]));
        Add(type, "th", new("ดูโฆษณา", "พลังงานฟรี", "ฟรี", "+5 พลังงาน", "ปิด",
            [Area("ดูวิดีโอสั้นเพื่อรับพลังงาน 5 หน่วย"), Rich("<p>ดูแล้ววันนี้: <strong>_watched-times_</strong></p>")]));
        Add(type, "vi", new("Xem quảng cáo", "Năng lượng miễn phí", "Miễn phí", "+5 năng lượng", "Đóng",
            [Area("Xem một video ngắn để nhận 5 năng lượng."), Rich("<p>Đã xem hôm nay: <strong>_watched-times_</strong></p>")]));
    }
}
