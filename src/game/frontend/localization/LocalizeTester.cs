namespace PimHoblins.Frontend;

/// <summary>Shows every term on its label in turn, for a translator to look through.</summary>
public sealed class LocalizeTester : Component
{
    protected override void Start() => StartRoutine(ShowTerms(Entity.Get<Label>()));

    private IEnumerator<Wait> ShowTerms(Label label)
    {
        foreach (var term in Localization.Current.Terms)
        {
            Log.Debug(term);
            label.Term = term;
            yield return Wait.RealSeconds(1);
        }
    }
}
