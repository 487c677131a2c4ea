/*
 * Shows or hides an icon and its amount together; both fields must be assigned first.
 */
using Whetstone.Platform;

namespace Whetstone;

/// <summary>A material's picture and an amount beside it.</summary>
public sealed class AmountCell
{
    public Image Icon = null!;
    public TextLabel Amount = null!;

    public void Show(Material m, string amount)
    {
        Icon.Owner.Show();
        Amount.Owner.Show();
        // The enum's number selects the picture, so renumbering Material changes icons.
        Icon.Sprite = new Sprite(Pictures.Material, (int)m);
        Amount.Text = amount;
    }

    public void Hide()
    {
        Icon.Owner.Hide();
        Amount.Owner.Hide();
    }
}
