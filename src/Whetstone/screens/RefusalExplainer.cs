using Whetstone.Platform;

namespace Whetstone;

/// <summary>Sits on a button the rules can turn down, and says why they would turn down a press now.</summary>
public sealed class RefusalExplainer(Func<Refusal?> query) : Component
{
    public Refusal? Why() => query();
}
