using Tovana.Game.Ui;

namespace Tovana.Game.Core.Stages;

/// <summary>A stage that teaches before it starts. The tutorial panel starts the level when it closes.</summary>
public class TutorialStage : Stage
{
    public required TutorialPanel tutorialPanel;

    // The panel knows whether it has been seen, and then starts the level at once.
    public override bool HasPopUp() => true;

    public override void ShowPopUp()
    {
        Channels.event_PanelHide.Raise(PanelName.InGame);
        tutorialPanel.Show();
    }
}

/// <summary>The tutorial that turns deflect mode on for good.</summary>
public sealed class DeflectTutorialStage : TutorialStage
{
    public override void ShowPopUp()
    {
        base.ShowPopUp();
        Vars.game_DefectActive.Value = true;
        Channels.event_SaveData.Raise();
    }
}
