/*
 * Shows one row of a list from a ChallengeData and lets the prize of a finished challenge be
 * collected. Build makes the pieces once, and SetData then decides which of them show. A click on
 * the prize button only subscribes the row to the presenter's RewardRequestComplete; when that is
 * raised, the row drops the subscription, shows the loading indicator and asks the account for
 * fresh details.
 */
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>A row of a list of challenges: a heading, or a challenge with its counter, which turns into a prize button.</summary>
public sealed class ChallengeCellView : Component
{
    private const float HeadingSize = 20;

    private static readonly Color HeadingBackground = new(0.108f, 0.452f, 0.32f);

    public required Label description;
    public required Label counter;
    public required Button getPrizeButton;

    /// <summary>Lies between a heading's black letters and its dark row.</summary>
    public required Entity headingPlate;

    /// <summary>
    /// Null until SetData has run, and so is the loading indicator; hence the null-conditional
    /// uses.
    /// </summary>
    private RewardController? rewardController;
    private Entity? loading;

    public static Template Template { get; } = new("Challenge Cell", Build);

    public void SetData(ChallengeData challengeData, RewardController presenter, Entity loadingIndicator)
    {
        // Must come before the presenter is replaced, because Unsubscribe acts on the one in the
        // field. Otherwise the former presenter could still call this row after it shows other
        // data.
        Unsubscribe();
        (rewardController, loading) = (presenter, loadingIndicator);
        var isChallenge = challengeData.challengeCellViewType == ChallengeCellViewType.Challenge;
        // Reaching the total is enough: 5 of 5 is complete, 4 of 5 is not. A heading with 0 of 0
        // also passes, so the counter and button below test isChallenge too.
        var isComplete = challengeData.challengePlayerValue >= challengeData.challengeTotalValue;
        description.Text = challengeData.challengeDescription;
        description.FontSize = isChallenge ? 14 : HeadingSize;
        description.Color = isChallenge ? Tone.Ink : Color.Black;
        Entity.Get<Image>().Color = isChallenge ? Tone.Cream : HeadingBackground;
        headingPlate.Active = !isChallenge;
        counter.Text = $"{challengeData.challengePlayerValue}/{challengeData.challengeTotalValue}";
        counter.Entity.Active = isChallenge && !isComplete;
        getPrizeButton.Entity.Active = isChallenge && isComplete;
    }

    /// <summary>Waits for the presenter to hand the prize over.</summary>
    public void GetRewardButton()
    {
        // A second click replaces the subscription instead of adding another, so one completion
        // leads to one account request.
        Unsubscribe();
        rewardController?.RewardRequestComplete += RewardRequestComplete;
    }

    protected override void OnDisable() => Unsubscribe();

    private static void Build(Entity entity)
    {
        var row = entity.Rect().Sized(300, 54);
        entity.Add(new Image { Radius = 12 }).Outlined();
        var cell = entity.Add(new ChallengeCellView
        {
            headingPlate = row.AddBox("Heading Plate", Tone.Light(Tone.Green), 0, 0, 7).Stretch(7).Entity,
            description = row.AddLabel("Description", 14, 0, 0, TextStyle.Dark).Stretch(14, 5, 84, 5).Aligned(TextAlign.Left),
            counter = row.AddLabel("Counter", 18, 70, 30).Tinted(Tone.Yellow).Pin(Anchor.Right, -43),
            getPrizeButton = row.AddIconButton("Prize Button", Icons.Gift, Tone.Green, 42).Pin(Anchor.Right, -43),
        });
        cell.description.Rich = false;
        cell.getPrizeButton.Clicked += cell.GetRewardButton;
    }

    private void RewardRequestComplete()
    {
        // The subscription serves a single completion; a later one needs another click.
        Unsubscribe();
        loading?.Active = true;
        OnlineAccountManager.instance.RequestUpdatedAccountDetails();
    }

    private void Unsubscribe() => rewardController?.RewardRequestComplete -= RewardRequestComplete;
}
