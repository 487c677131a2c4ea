namespace Whetstone.Desktop.Render;

/// <summary>The whole picture of one frame.</summary>
internal sealed record DumpedScene(int WindowWidth, int WindowHeight, List<DumpedObject> Objects);
