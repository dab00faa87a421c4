/*
 * Checks how SoftLandingManager picks a card chance for a player's first games and when it keeps
 * them offline. The manager reads its inputs through static delegates. The constructor ties these
 * to fields of the test, so changing a field takes effect at the next call, and Dispose replaces
 * them with neutral ones.
 */
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Tests.Bingo.Match;

[Collection("engine")]
public sealed class SoftLandingTests : IDisposable
{
    int played;
    FirstGamePopUpAnswerEnum answer = FirstGamePopUpAnswerEnum.NoAnswer;
    bool allowOnline;
    /// <summary>
    /// Yes and No hold the same two steps in opposite order, so a test can tell whether list order
    /// matters. Cancel starts empty.
    /// </summary>
    readonly Dictionary<FirstGamePopUpAnswerEnum, List<SoftLandingStep>> lists = new()
    {
        [FirstGamePopUpAnswerEnum.Yes] = [new(2, 0.9f), new(5, 0.7f)],
        [FirstGamePopUpAnswerEnum.No] = [new(5, 0.7f), new(2, 0.9f)],
        [FirstGamePopUpAnswerEnum.Cancel] = [],
    };

    public SoftLandingTests()
    {
        SoftLandingManager.Reset();
        SoftLandingManager.GamesPlayed = () => played;
        SoftLandingManager.Answer = () => answer;
        SoftLandingManager.AllowOnlineSoftLanding = () => allowOnline;
        // Any answer other than Yes or No, including NoAnswer, reads the Cancel list.
        SoftLandingManager.Steps = a => lists.GetValueOrDefault(a is FirstGamePopUpAnswerEnum.Yes or FirstGamePopUpAnswerEnum.No ? a : FirstGamePopUpAnswerEnum.Cancel);
    }

    public void Dispose()
    {
        SoftLandingManager.Reset();
        SoftLandingManager.GamesPlayed = () => 0;
        SoftLandingManager.Answer = () => FirstGamePopUpAnswerEnum.NoAnswer;
        SoftLandingManager.AllowOnlineSoftLanding = () => false;
        SoftLandingManager.Steps = _ => null;
    }

    /// <summary>
    /// Step (2, 0.9) covers 0 to 2 games played and (5, 0.7) covers 3 to 5. At 6 no step is left,
    /// so the 0.3 passed in comes back. The forced offline play stops one game sooner, at 5,
    /// although the chance is still 0.7 there.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, true)]
    [InlineData(2, 0.9f, true)]
    [InlineData(3, 0.7f, true)]
    [InlineData(4, 0.7f, true)]
    [InlineData(5, 0.7f, false)]
    [InlineData(6, 0.3f, false)]
    public void The_first_games_use_the_step_that_covers_them_and_stay_offline(int games, float chance, bool offline)
    {
        answer = FirstGamePopUpAnswerEnum.Yes;
        played = games;
        Assert.Equal(chance, SoftLandingManager.GetSoftLandingCardboardChance(0.3f));
        Assert.Equal(offline, SoftLandingManager.IsSoftLandingForceOffline());
        // Allowing online play lifts the restriction whatever the number of games.
        allowOnline = true;
        Assert.False(SoftLandingManager.IsSoftLandingForceOffline());
    }

    [Fact]
    public void Unsorted_steps_take_the_first_match_in_list_order()
    {
        answer = FirstGamePopUpAnswerEnum.No;
        // One game played fits both steps, and (5, 0.7) wins because it comes first, although (2,
        // 0.9) is the closer fit.
        played = 1;
        Assert.Equal(0.7f, SoftLandingManager.GetSoftLandingCardboardChance(0.3f));
    }

    [Fact]
    public void An_empty_list_changes_nothing()
    {
        answer = FirstGamePopUpAnswerEnum.Cancel;
        Assert.Equal(0.3f, SoftLandingManager.GetSoftLandingCardboardChance(0.3f));
        Assert.False(SoftLandingManager.IsSoftLandingForceOffline());
    }

    [Fact]
    public void Answering_the_first_game_question_switches_to_that_answer_s_steps()
    {
        // The answer is still NoAnswer here, so the Cancel list supplies the 0.1 until Yes
        // switches lists.
        lists[FirstGamePopUpAnswerEnum.Cancel] = [new(5, 0.1f)];
        Assert.Equal(0.1f, SoftLandingManager.GetSoftLandingCardboardChance(0.3f));
        answer = FirstGamePopUpAnswerEnum.Yes;
        Assert.Equal(0.9f, SoftLandingManager.GetSoftLandingCardboardChance(0.3f));
    }
}
