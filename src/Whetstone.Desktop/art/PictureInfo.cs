namespace Whetstone.Desktop.Art;

/// <summary>How a picture is made: its design box, and for stretchable pieces the border that keeps its size.</summary>
public readonly record struct PictureInfo(PictureKind Kind, float DesignWidth, float DesignHeight, int PatchSize = 0, int Border = 0);
