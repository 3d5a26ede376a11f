using Tovana.Engine.Widgets;
using Tovana.Game.Core.Flow;
using Tovana.Game.Core.Stats;

namespace Tovana.Playtest.Plays;

/// <summary>Gets from one level to the next through the real screens, and turns down every offer on the way.</summary>
public sealed class Menus(Driver driver)
{
    public const string LeaveBossList = "ArenaBack";

    private const float ReadingTime = 0.6f;
    private const float TimeLimit = 60;
    private const int LongestScroll = 30;

    /// <summary>The buttons that lead on and cost nothing.</summary>
    private static readonly string[] WaysOn =
    [
        "TutorialNext",
        "TutorialSkip",
        "WinClose",
        "NoThanks",
        "RateClose",
        "UpgradeContinue",
        "OfferClose",
        "BoltoNext",
        "BoltoRefuse",
        "ArenaClaim",
        "ArenaClose",
        "ArenaRetry",
        "AppOpenContinue",
        "InterstitialContinue",
        "NativeClose",
    ];

    /// <summary>The buttons that close what the player has opened.</summary>
    private static readonly string[] WaysBack =
    [
        "SettingsClose",
        "PrivacyOk",
        "ConsentOk",
        "ShopBack",
        "UpgradePlay",
        LeaveBossList,
    ];

    /// <summary>Whether a player who sees this button has a way forward, or a way back to one.</summary>
    public static bool LeadsOn(Button button) =>
        button.Node.Name == "Play"
        || WaysOn.Contains(button.Node.Name)
        || WaysBack.Contains(button.Node.Name);

    public void GoHome() =>
        PressOnUntil(() => driver.CanClick("Play") && !Vars.var_StartLevel.Value, "the home screen");

    public void StartLevel()
    {
        GoHome();
        driver.Click("Play");
        PressOnUntil(() => driver.CanAim, "the level to start");
    }

    public void OpenArena(BossFightStage arena)
    {
        var button = $"Attack {arena.difficult} {arena.stageId}";
        GoHome();
        driver.Click("BossFight");
        driver.World.Pointer.MoveTo(Screen.Center);
        for (
            var notches = 0;
            notches < LongestScroll && !driver.RunUntil(() => driver.CanClick(button), ReadingTime);
            notches++
        )
            driver.World.Pointer.Scroll(-1);
        driver.Click(button);
    }

    public void PressOnUntil(Func<bool> condition, string what)
    {
        var deadline = driver.World.Clock.RealTime + TimeLimit;
        while (!driver.RunUntil(condition, ReadingTime))
        {
            if (driver.World.Clock.RealTime > deadline)
                driver.Expect(
                    condition,
                    $"{what} among [{string.Join(", ", driver.Buttons.Select(button => button.Node.Name))}]",
                    0
                );
            else
                PressOn();
        }
    }

    /// <summary>Buys an upgrade if one is due, or else presses what leads on, if anything does.</summary>
    public void PressOn()
    {
        var onOffer = Assets.statProfilesHandler.statItems.Where(stat => driver.CanClick(BuyButton(stat)));
        if (Career.NextPurchase(onOffer) is { } stat)
            Buy(stat);
        else if (Array.Find(WaysOn, driver.CanClick) is { } button)
            driver.Click(button);
    }

    /// <summary>Buys a level, and checks that it was paid for: every level has a price.</summary>
    private void Buy(StatProfile stat)
    {
        var (coins, level, price) = (Vars.game_Coins.Value, stat.CurrentLevel, stat.GetNextValuePrice());
        driver.Click(BuyButton(stat));
        var paid = coins - Vars.game_Coins.Value;
        if (stat.CurrentLevel != level + 1 || paid != price || paid <= 0)
            throw new PlaytestException(
                $"a level of {stat.statName} went from {level} to {stat.CurrentLevel} for {paid} coins, at a price of {price} ({driver.Moment})"
            );
    }

    private static string BuyButton(StatProfile stat) => "Buy " + stat.statName;
}
