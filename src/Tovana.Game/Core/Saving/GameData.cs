namespace Tovana.Game.Core.Saving;

/// <summary>The saved progress and settings. The field names are the file format.</summary>
public sealed class GameData
{
    public int Coins = Constants.DefaultCoins;
    public int StageId = 1;
    public int SkinId = 1;
    public int WeaponId = 1;
    public List<int> UnlockSkins = [1];
    public List<int> UnlockWeapons = [1];
    public bool MusicEnable;
    public bool SoundEnable = true;
    public bool VibrateEnable = true;
    public bool Rated;
    public bool DeflectActive;
    public bool ShowMoveTutorial;
    public bool ShowDefectTutorial;
}
