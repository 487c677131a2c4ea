namespace Whetstone.Platform;

/// <summary>Which face of the font a label is set in: headings and button captions are bold.</summary>
public enum FontWeight { Regular, Bold }
