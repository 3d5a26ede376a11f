namespace Tovana.Game.Core.Cameras;

/// <summary>The background of the stages from <paramref name="minLevel"/> to <paramref name="maxLevel"/>, both included.</summary>
public sealed record BgData(ParallaxBackground parallaxBackground, int minLevel, int maxLevel);

/// <summary>Shows the background that belongs to a stage.</summary>
public sealed class BgManager : SingletonBehaviour<BgManager>
{
    /// <summary>In order of priority. The first also serves every stage that none claims.</summary>
    public BgData[] bgData = [];

    public void SetBackground() => SetBackground(Vars.var_ResourceStageId.Value);

    public void SetBackground(int id)
    {
        DisableParallaxBg();
        var match = Array.Find(bgData, data => data.minLevel <= id && id <= data.maxLevel);
        (match ?? bgData.FirstOrDefault())?.parallaxBackground.SetActive(true);
    }

    public void DisableParallaxBg()
    {
        foreach (var data in bgData)
            data.parallaxBackground.SetActive(false);
    }
}
