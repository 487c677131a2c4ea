using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone.Tests.Ui;

/// <summary>The one button's states, and the rules' three label colours as the kit draws them on the real scene.</summary>
public class ButtonLookTests
{
    public static TheoryData<ButtonVariant> Variants => [ButtonVariant.Primary, ButtonVariant.Secondary, ButtonVariant.Quiet];

    [Theory]
    [MemberData(nameof(Variants))]
    public void HoverKeepsTheFillPressedDarkensItAndDisabledFadesIt(ButtonVariant variant)
    {
        var normal = ButtonLook.Fill(variant, ButtonState.Normal);
        // The ring shows the hover; the fill behind the caption, and so its contrast, stay as they were.
        Assert.Equal(normal, ButtonLook.Fill(variant, ButtonState.Hover));
        var pressed = ButtonLook.Fill(variant, ButtonState.Pressed);
        Assert.Equal(normal.A, pressed.A);
        if (normal.A > 0) Assert.True(Contrast.Luminance(pressed) < Contrast.Luminance(normal));
        Assert.Equal(normal.A * ButtonLook.DisabledOpacity, ButtonLook.Fill(variant, ButtonState.Disabled).A, 4);
    }

    [Fact]
    public void TheRulesColoursAreDrawnAsTheKitsOwn()
    {
        var game = TestGame.Save().Started();
        // White on the primary fill is dark ink; white on a secondary button stays white.
        Assert.Equal(Color.White, game.Colour("SubClsssToHoning/caption"));
        Assert.Equal(Palette.OnPrimary, DrawnColors.Text(game.Label("SubClsssToHoning/caption")));
        Assert.Equal(Palette.Text, DrawnColors.Text(game.Label("NextSubClass/caption")));

        // A subclass with nothing: every balance is short, the honing button is off.
        game.Go("SubClsssToHoning");
        game.Select(0);
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        game.Frame();
        Assert.Equal(Color.Red, game.Colour("gearUpgradeShardBalanceText"));
        Assert.Equal(Palette.Danger, DrawnColors.Text(game.Label("gearUpgradeShardBalanceText")));
        Assert.Equal(Palette.Text, DrawnColors.Text(game.Label("gearUpgradeShardCostText")));
        game.Object("gearUpgradePanelObject").Hide();

        // The rules grey a disabled caption; a white caption on a button that cannot be pressed reads disabled too.
        Assert.False(game.Button("OnClickGearHoningButton").Interactable);
        Assert.Equal(Color.Grey, game.Colour("OnClickGearHoningButton/caption"));
        Assert.Equal(Palette.Disabled, DrawnColors.Text(game.Label("OnClickGearHoningButton/caption")));
        game.Button("OnClickGearUpgradeButton").Interactable = false;
        Assert.Equal(Palette.Disabled, DrawnColors.Text(game.Label("OnClickGearUpgradeButton/caption")));

        // The fill a disabled primary button lays down is its gold at 40 % over the card behind it.
        var fill = DrawnColors.SurfaceBehind(game.Object("OnClickGearHoningButton/caption"));
        Assert.Equal(Contrast.Over(Palette.Primary.WithAlpha(ButtonLook.DisabledOpacity), Palette.Card), fill);
    }
}
