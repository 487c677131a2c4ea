namespace Whetstone;

/// <summary>A grid field of the game manager, by reference.</summary>
public delegate ref int[,] GridField(GameManager gm);
