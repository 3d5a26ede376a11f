namespace Tovana.Game.Core.Saving;

/// <summary>The player's coins. Every change is saved and announced, and none takes them below 0.</summary>
public static class Purse
{
    public static bool CanAfford(int price) => Vars.game_Coins.Value >= price;

    public static void Earn(int coins) => Change(coins);

    public static bool TrySpend(int price)
    {
        if (!CanAfford(price))
            return false;

        Change(-price);
        return true;
    }

    private static void Change(int coins)
    {
        Vars.game_Coins.Value += coins;
        Channels.event_SaveData.Raise();
        Channels.event_CoinsChange.Raise();
    }
}
