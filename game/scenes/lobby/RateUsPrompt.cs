/*
 * Provides both the rating pop-up and the controller that refers to it. The two meet through
 * Address: Controller gives it to the component along with the holder as parent, while Template
 * wraps Build, which makes the panel. Build attaches no click handlers; it passes both buttons to
 * UIRateUs.
 */
namespace KT.Scenes;

/// <summary>The pop-up that asks whether the player likes the game: the crest under an arch of five stars.</summary>
public static class RateUsPrompt
{
    public const string Address = "Assets/KT/Prefabs/UI/BP_RateUs.prefab";

    private const float ButtonWidth = 450;
    private const float ButtonHeight = 128;

    /// <summary>
    /// The controller is created disabled and paired with the caller's object in an EnableAfter,
    /// which is what is left to switch it on.
    /// </summary>
    public static Template<UIRateUs> Template { get; } = new("BP_RateUs", Build);

    /// <summary>The controller, on the element that its prompts appear in.</summary>
    /// <param name="after">What the prompt lets finish first, when that is on show.</param>
    public static KTRateUsController Controller(Component after) =>
        Element("RateUs").Stretch().As(out RectTransform holder)
            .Add(new KTRateUsController { RateUsPanelParent = holder, UIInfoPanelRef = Address, Enabled = false })
            .As(out KTRateUsController controller)
            .With(new EnableAfter { First = after.SceneObject, Second = controller });

    private static UIRateUs Build()
    {
        var frame = new PopupFrame("RateUs", Localised("SID_RATE_TITLE", Theme.TitleText), 1020, 840);
        frame.Body.Holding(
            Well().AlongTop(420, PopupFrame.TitleRoom, 48).Holding(
                Element("Picture").Stretch(Theme.WellShape.Radius, 0, Theme.WellShape.Radius, 0).With(new Clip()).Holding(
                    Rays(900, Theme.Blue.Top.WithAlpha(0.4f)).At(0, -70),
                    Icon("UI/Glow", 620).Tinted(Theme.Blue.Top.WithAlpha(0.8f)).At(0, -70)),
                Icon("Brand/Crest", 250).At(0, -78).With(Motion("Hover")),
                Element("Stars").Holding(Enumerable.Range(0, 5).Select(Star)).With(Motion("StarWave")),
                Icon("UI/Sparkle", 84).At(52, 160).With(Motion("Twinkle"))),
            Localised("SID_RATE_TEXT", 38).Wrapping().AlongTop(112, 530, 64),
            Row(
                Theme.WideGap,
                TextButton("RateUsNo", Theme.Blue, "SID_RATE_NO", ButtonWidth, ButtonHeight).As(out Button no),
                TextButton("RateUsYes", Theme.Gold, "SID_RATE_YES", ButtonWidth, ButtonHeight, "UI/Heart").As(out Button yes))
                .AlongBottom(ButtonHeight, 52));

        // Only the button for yes beckons, which draws the eye to it over the one for no.
        yes.Beckoning(startsOn: true);
        UIRateUs prompt = frame.Carry(new UIRateUs { YesButton = yes, NoButton = no }).With(Sounding("Notice"));
        prompt.DeleteOnClose = true;
        return prompt;
    }

    /// <summary>
    /// Places one star of the arch by its distance from the middle one, index 2. Index 2 is 164
    /// wide at (0, 118), upright. Index 0 has place -2 and distance 2, so it is 164 - 32 = 132 wide
    /// at (-2 * 166, 118 - 104) = (-332, 14), turned by 26. Index 4 mirrors it. The squared
    /// distance is what bends the row into an arch, and the range must stay 0 to 4 to be
    /// symmetrical.
    /// </summary>
    private static Image Star(int index)
    {
        int place = index - 2;
        int distance = Math.Abs(place);
        return Icon("Resource/RATING", 164 - 16 * distance).Named($"Star{index}")
            .At(place * (186 - 10 * distance), 118 - 26 * distance * distance).Turned(0, 0, -13 * place);
    }
}
