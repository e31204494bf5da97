/*
 * Lists the earn paths that the operations pass to Url or RequestUrl.Append. Each starts with a
 * slash because GetFullUrl joins it straight onto a domain that has no trailing slash. Paths
 * ending in "?tutor_id=" are incomplete until an id is appended.
 */
namespace Pathway.Module.Net;

// Endpoint paths of the earn client; each is appended to the request layer's server domain.
public partial class CallApi
{
    public const string GET_BALANCE = "/api/v1/earns/balances";
    public const string GET_INVENTORY = "/api/v1/earns/inventory-items";
    public const string GET_RECHARGE_TUTOR_COST = "/api/v1/earns/nft-items/recharge-tutor-cost?tutor_id=";
    /// <summary>
    /// Used in two ways: getProduct requests it as it stands, while product appends an id to it.
    /// </summary>
    public const string GET_PRODUCTS = "/api/v1/earns/products";
    public const string GET_LEVEL_UP_COST = "/api/v1/earns/nft-items/levelup-cost?tutor_id=";
    public const string GET_LEVEL_UP_TIME_COST = "/api/v1/earns/nft-items/levelup-time-cost?tutor_id=";
    public const string POST_EQUIP_TUTOR = "/api/v1/earns/inventory-items/equip-tutor";
    /// <summary>
    /// This path and the two earning ones below are posted without a body.
    /// </summary>
    public const string POST_UNEQUIP_TUTOR = "/api/v1/earns/inventory-items/unequip-tutor";
    public const string POST_START_EARNING = "/api/v1/earns/earn-status/start-earning";
    public const string POST_STOP_EARNING = "/api/v1/earns/earn-status/stop-earning";
    public const string POST_UP_LEVEL = "/api/v1/earns/nft-items/up-level";
    public const string POST_LEVEL_UP_BOOST_TIME = "/api/v1/earns/nft-items/levelup-boost-time";
    public const string POST_RECHARGE_TUTOR = "/api/v1/earns/nft-items/recharge-tutor";
    public const string POST_UPDATE_SKILL_POINT = "/api/v1/earns/nft-items/update-skill-point";
    public const string POST_OPEN_BOX = "/api/v1/earns/nft-items/open-box";
    public const string POST_PURCHASE_GEM = "/api/v1/earns/products/purchase-gem";
}
