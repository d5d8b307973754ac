namespace Foothold.App.Menu.Market;

/// <summary>The tabs of the market panel; the game sells only mode charges.</summary>
public enum SHOP_TYPE
{
    MODULE,
}
