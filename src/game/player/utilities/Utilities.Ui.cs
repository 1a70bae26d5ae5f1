/*
 * Holds two interface helpers: SetPivot changes a pivot and offsets the entity to match, and
 * SelectButton runs ShowSelection as a routine on the caller's component.
 */
namespace PimHoblins.Player;

public static partial class Utilities
{
    private const float SelectPunch = -0.2f;
    private const float SelectPunchSeconds = 0.4f;

    /// <summary>Moves a rectangle's pivot without moving the rectangle on screen.</summary>
    public static void SetPivot(UiRect rectTransform, Vector2 pivot)
    {
        var entity = rectTransform.Entity;
        // Moving the pivot from 0.5 to 0 on a width of 100 gives a shift of 50, which is turned
        // into the parent's space and subtracted.
        var shift = (rectTransform.Pivot - pivot) * rectTransform.Size;
        rectTransform.Pivot = pivot;
        entity.LocalPosition -= Vector2.TransformNormal(shift, entity.ToParent);
    }

    /// <summary>Paints and punches a chosen button, then calls <paramref name="action"/> when the helper's time is up.</summary>
    public static void SelectButton(SelectedButtonHelper selectedButtonHelper, Action? action = null) =>
        selectedButtonHelper.callerObject.StartRoutine(ShowSelection(selectedButtonHelper, action));

    private static IEnumerator<Wait> ShowSelection(SelectedButtonHelper helper, Action? action)
    {
        // Read before any painting, because the deselected images may include this one; for the
        // same reason the selected colour is applied last.
        var formerColor = helper.selectedImage.Color;
        helper.deselectedImages?.ForEach(image => image.Color = helper.deselectedColor);
        helper.selectedImage.Color = helper.selectedColor;

        var punched = helper.punchObject ?? helper.selectedImage.Entity;
        punched.PunchScale(SelectPunch, SelectPunchSeconds, vibrato: 1, elasticity: 1);

        yield return Wait.RealSeconds(helper.time);
        if (!helper.keepSelected)
        {
            helper.selectedImage.Color = helper.deselectedColor == Color.Clear ? formerColor : helper.deselectedColor;
        }

        action?.Invoke();
    }
}
