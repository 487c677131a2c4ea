namespace Whetstone.Ui;

/// <summary>What a button shows of the pointer and of the rules: the focus ring is drawn beside any of these.</summary>
public enum ButtonState { Normal, Hover, Pressed, Disabled }
