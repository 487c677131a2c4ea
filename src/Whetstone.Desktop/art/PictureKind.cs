namespace Whetstone.Desktop.Art;

/// <summary>How a picture is drawn: painted whole, stretched as nine patches, or a plain fill.</summary>
public enum PictureKind { Painted, NinePatch, Solid }
