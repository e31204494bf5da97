/*
 * Collects the payload fields of different endpoints in one flat class, so a single parse by
 * CreateFromJSON serves them and ReturnedMessage carries the result in its data. The caller has to
 * know which fields its endpoint fills, since nothing here records that. Initialisers start
 * collections and strings empty and nullable objects at null, so an object field needs a null test
 * before use.
 */
namespace Pathway.Module.Net;

/// <summary>Payload of an envelope; each endpoint fills the fields of its kind of data.</summary>
public class ReturnedData
{
    public ChillCornerInventory? inventory;
    public QuestItemData[] list = [];
    public QuestUserRecordData[] user_records = [];
    public UserProfileFullData? user;
    public RewardMissionData[] rewards = [];
    /// <summary>
    /// Same type as inventory but a separate field: filling one leaves the other as it was.
    /// </summary>
    public ChillCornerInventory? user_inventory;
    public List<ListeningArenaTopics> topics = [];
    public List<ListeningArenaTopicResults> topic_results = [];
    /// <summary>
    /// Zero is also the starting value, so a 0 does not tell an unset count from a real one.
    /// </summary>
    public int total_hearts;
    public string last_lose_time = "";
    public int max_value;
    public List<string> permissions = [];
    public bool is_show_popup;
    public List<MainArenaStageFullData> stages = [];
    public List<MainArenaStageRecordData> stage_records = [];
    public MainArenaUserProgress? user_progress;
    public int total_stages;
    public int total_energies;
    public MainArenaEnergyAdsConfig? config;
    public MainArenaAdsCountFullData? user_doc;
    public MainArenaUpdatedUserEnergy? user_energy;
    public string title = "";
    public string subtitle = "";
    public string button_text = "";
    public string close_button_text = "";
    public string button_sub_text = "";
    public DocumentFullData? document;
    public List<SalePopupDetailContentText> content = [];
    public List<TrialProductFullData> trial_products = [];
    public List<MilestoneCategoriesFullData> categories = [];
    public List<MilestoneLessonResult> lesson_results = [];
    public List<UserMailFullData> user_mails = [];
    public List<SystemMailFullData> mails = [];
    public UserCheckingFullData? user_checking;
    public List<NFTChillInventoryItemFullData> inventory_items = [];
    public NFTChillEarnStatusData? earn_status;
    public List<NFTChillItemDetailData> items = [];
    public NFTChillBalanceFullData? balance_gem;
    public NFTChillBalanceFullData? balance_token;
    public NFTChillLevelupCostData? cost;
    public NFTChillRecordFullData? record;
    public NFTChillListDetailRateData? open_rate;
    public NFTChillListDetailRateData? attribute_rate;

    /// <summary>Parses a JSON object into a new record; null when the text is not one JSON object.</summary>
    public static ReturnedData? CreateFromJSON(string json) => JsonRecords.Read<ReturnedData>(json);
}
