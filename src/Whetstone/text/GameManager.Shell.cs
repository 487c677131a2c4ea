namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>Tells the window which language the game speaks, for the few texts it draws itself.</summary>
    public override void BeforeRender() => Engine.Platform.UseLanguage(language);
}
