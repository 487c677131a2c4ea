namespace Whetstone;

/// <summary>A field of the game manager holding one count per subclass (or per boss), by reference.</summary>
public delegate ref int[] CountsField(GameManager gm);
