using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>The next steps panel over the honing screen.</summary>
    public SceneObject nextStepsPanelObject = null!;

    public void OpenNextSteps() => nextStepsPanelObject.Show();

    public void CloseNextSteps() => nextStepsPanelObject.Hide();

    /// <summary>
    /// The panel's own button for a step: closes the panel and selects the step's piece or stone as its button
    /// in the lists would, bringing a piece into view in the gear list.
    /// </summary>
    public void SelectFromPlan(NextStep step)
    {
        CloseNextSteps();
        if (!honingUI.IsShown) return;
        clickSFX.Play();
        if (step.Kind == StepKind.Stone)
        {
            SelectAbilityStone(step.Index);
            return;
        }
        SelectGear(step.Index);
        // The list shows four pieces a row: scroll so the piece's row is in view.
        var content = gearScrollViewContentRectTransform;
        var piece = gearObjects[step.Index].Rect;
        float view = content.Owner.Parent!.Rect.H;
        float y = content.AnchoredPosition.Y;
        if (piece.Y < y || piece.Y + piece.H > y + view) content.AnchoredPosition = new Vec2(0f, piece.Y - (view - piece.H) / 2);
    }
}
