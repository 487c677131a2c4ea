using System.Diagnostics.CodeAnalysis;
using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // One cached controller per flow of execution: parallel tests each run their own scene,
    // and a cache that points into another scene, or at a destroyed object, is looked up again.
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game's rules give it, kept as they spell it.")]
    private static readonly AsyncLocal<GameManager?> instance = new();

    /// <summary>The scene's one controller, or null when the scene holds none. Never creates one.</summary>
    public static GameManager? Instance
    {
        get
        {
            var cached = instance.Value;
            var scene = Scene.Current;
            if (cached == null || cached.IsDestroyed || !ReferenceEquals(cached.Owner.Scene, scene))
            {
                cached = scene?.FindFirst<GameManager>();
                instance.Value = cached;
            }
            return cached;
        }
    }
}
