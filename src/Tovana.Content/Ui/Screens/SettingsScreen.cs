/*
 * Builds the settings pop-up and two text pages, one for privacy and one for consent. Build makes
 * the privacy page itself and gives it to the settings panel, while Consent is called on its own
 * and returns a separate panel. Both pages come from AddPage, which makes the canvas, the card and
 * the text; the callers add the buttons and put the panel component on the page's parent canvas.
 * All the canvases start inactive.
 */
using Tovana.Content.Files;
using Tovana.Engine.Widgets;
using Tovana.Game.Ui.Settings;
using static Tovana.Engine.Widgets.Contour;

namespace Tovana.Content.Ui.Screens;

/// <summary>The settings, and the pages that they lead to.</summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Height kept free at the top of a page's card for its title. AddPage takes it off the room
    /// for the text.
    /// </summary>
    private const float Header = 185;

    // The card reaches down round the slot of the medium rectangle, so that the tip in it is part of the panel and
    // does not hang out under it over the home screen.
    private const float CardTop = 690;
    /// <summary>
    /// Puts the card's lower edge at CardTop - CardHeight, which is Layout.Bottom - 20, whatever
    /// the layout's bottom is.
    /// </summary>
    private const float CardHeight = CardTop - Layout.Bottom + 20;
    private const float CardMiddle = CardTop - CardHeight / 2;

    /// <summary>
    /// Must stay above Off and On: static fields are set in the order in which they are written,
    /// and Switch reads this size while it draws those two. Below them it would still be zero.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(200, 80);
    private static readonly Sprite Off = Switch("OFF", Palette.Ink, Palette.Steel, side: -1);
    private static readonly Sprite On = Switch("ON", Palette.Ice, Palette.Silver, side: 1);

    public static SettingPanel Build(SceneObject ui)
    {
        var root = ui.AddCanvas("Setting", UiLayer.PopUp);
        root.Active = false;
        root.AddDim();
        var card = root.AddCard("SETTINGS", 900, CardHeight).At(0, CardMiddle).Popping().Node;
        AddRow(card, "Music", Vars.setting_MusicEnable, Row(250));
        AddRow(card, "Sound", Vars.setting_SoundEnable, Row(95));
        AddRow(card, "Vibration", Vars.setting_VibrateEnable, Row(-60));

        // The panel comes before the close, privacy and consent buttons, since their actions are
        // bound to its methods.
        var panel = root.Add(
            new SettingPanel
            {
                versionText = card.AddText("", TextStyles.Caption).Tinted(Palette.Mist).At(0, Row(-420)),
                mrecPlace = root.AddMrecPlace(),
                privacyPage = Privacy(ui),
            }
        );
        card.AddCloseButton("SettingsClose").Does(panel.Hide);
        card.AddButton("Privacy", Frames.SlateButton, "PRIVACY", 376, 96)
            .At(-202, Row(-265))
            .Does(panel.OpenPrivacy);
        card.AddButton("Consent", Frames.SlateButton, "CONSENT", 376, 96)
            .At(202, Row(-265))
            .Does(panel.ManagerExistingPrivacySettings);
        return panel;

        // Heights in the part of the card above the slot.
        static float Row(float y) => y + 190 - CardMiddle;
    }

    /// <summary>
    /// The footer of 290 leaves room under the text for the state line and the two buttons. The
    /// text is 800 - 185 - 290 = 325 high and ends at -110, above the state line at -170.
    /// </summary>
    public static ConsentPanel Consent(SceneObject ui)
    {
        var page = AddPage(ui, "Consent", height: 800, footer: 290);
        return page.Parent!.Add(
            new ConsentPanel
            {
                stateText = page.AddText("", TextStyles.Body, 840).Tinted(Palette.Cyan).At(0, -170),
                refuseButton = page.AddButton("ConsentRefuse", Frames.SlateButton, "REFUSE", 380, 104)
                    .At(-210, -295),
                allowButton = page.AddButton("ConsentOk", Frames.BlueButton, "ALLOW", 380, 104).At(210, -295),
            }
        );
    }

    private static NoticePanel Privacy(SceneObject ui)
    {
        var page = AddPage(ui, "Privacy", height: 1340, footer: 185);
        var ok = page.AddButton("PrivacyOk", Frames.BlueButton, "OK", 360, 104).At(0, -565);
        return page.Parent!.Add(new NoticePanel { closeButton = ok });
    }

    /// <summary>A card with the text of that name, on a canvas of its own.</summary>
    private static SceneObject AddPage(SceneObject ui, string name, float height, float footer)
    {
        // The name does four jobs: canvas name, card title, text file and, through the callers,
        // the choice of page. "Privacy" reads texts/privacy.txt, so a new page needs a text file
        // with its name in lower case.
        var root = ui.AddCanvas(name + "Page", UiLayer.Notice);
        root.Active = false;
        root.AddDim();
        var card = root.AddCard(name.ToUpperInvariant(), 960, height).At(0, 60).Popping().Node;
        var text = ContentFiles.Text($"texts/{name.ToLowerInvariant()}.txt").ReplaceLineEndings("\n").Trim();
        // Centres the text between header and footer. With equal margins, as on the privacy page,
        // the offset is 0; for consent it is (290 - 185) / 2 = 52.5, which moves the text up.
        card.AddText(text, TextStyles.Prose with { Size = 46 }, 840, height - Header - footer)
            .At(0, (footer - Header) / 2);
        return card;
    }

    /// <summary>
    /// The name picks the icon in lower case, is the label in upper case, and names the toggle
    /// object.
    /// </summary>
    private static void AddRow(SceneObject card, string name, VariableAsset<bool> setting, float y)
    {
        var row = card.AddImage(Frames.Inset, 780, 126).At(0, y).Node;
        row.AddIcon(name.ToLowerInvariant(), 76).At(-315, 0);
        row.AddText(name.ToUpperInvariant(), TextStyles.Item.Left, 380).At(-55, 0);
        row.AddImage(Off, SwitchSize).At(260, 0);

        // The ON picture lies exactly over the OFF one and carries the button and the switch
        // component. Both need the same size and place, or the lower picture would show round the
        // edge.
        var toggle = row.AddImage(On, SwitchSize).At(260, 0).Node;
        toggle.Name = name;
        toggle.Add(new Button());
        toggle.Add(new SettingSwitch { boolReference = setting });
    }

    /// <summary>
    /// Side is 1 or -1 and mirrors the drawing. For 1 the knob is centred at 60 and reaches 90, 10
    /// short of the track's end, and the word's box runs from -82 to 18, clear of the knob's inner
    /// edge at 30.
    /// </summary>
    private static Sprite Switch(string text, Paint track, Paint knob, int side) =>
        Sprite.Icon(
            SwitchSize,
            s =>
                s.Fill(Rounded(SwitchSize, 40), track)
                    .Stroke(Rounded(SwitchSize, 40), 4, knob)
                    .Fill(Circle(30).Moved(60 * side, 0), knob)
                    .Text(
                        text,
                        TextStyles.Caption,
                        Palette.Snow,
                        Box.Around(new(-32 * side, 0), new(100, 60))
                    )
        );
}
