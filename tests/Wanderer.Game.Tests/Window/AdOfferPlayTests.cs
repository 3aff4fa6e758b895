/*
 * Plays the offer of a rewarded video from start to finish in a whole running game, clicking
 * buttons by their visible text in two languages. Clicked on the meeting object opens the offer,
 * accepting it opens a video window with a countdown, and the test moves time forward by hand.
 * Both tests end by comparing money: a video watched to the end adds one hundred a single time,
 * while refusing or skipping adds nothing.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Tests.Scenes;

namespace Wanderer.Game.Tests.Window;

/// <summary>The merchant's offer played through the widgets, served by the local ad service as the game ships it.</summary>
public sealed class AdOfferPlayTests
{
    /// <summary>
    /// Looks at the whole hierarchy, so a window under a closed parent counts as closed.
    /// </summary>
    private static bool Open(GameHost game, string name) => game.Host.Find<Widget>(name).ActiveInHierarchy;

    [Theory]
    [InlineData("en", "Merchant from another world", "Watch", "5 s", "3 s", "Money gained: 100")]
    [InlineData("zh-Hans", "异界商人", "观看", "5秒", "3秒", "获得金钱 100")]
    public void WatchingTheVideoToTheEndPaysOneHundredOnce(string locale, string title, string watch, string atStart, string twoSecondsIn, string gained)
    {
        using GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        int start = game.Player.GetMoney();
        new AdVedioMeetObj(GameServices.Of(game.Host.Scene)).Clicked();
        Assert.Contains(title, game.Host.VisibleTexts());

        game.Click(watch);
        // The video need not open on the very frame of the click, so the test waits for the
        // condition instead of counting frames.
        game.Host.RunUntil(() => Open(game, "AdRewardVideo"), "the video");
        Assert.False(Open(game, "AdVedio"));
        Label countdown = game.Host.Find<Label>("AdVideoCountdown");
        Assert.Equal(atStart, countdown.Text);
        // The close button cannot be pressed while the countdown runs.
        Assert.False(game.Host.TryClickButton("AdVideoClose"));
        game.Host.AdvanceSeconds(2);
        Assert.Equal(twoSecondsIn, countdown.Text);
        Assert.Equal(start, game.Player.GetMoney());

        // Together with the two seconds above this makes 5.1, just past the end of a five-second
        // video.
        game.Host.AdvanceSeconds(3.1);
        game.Host.RunUntil(() => game.Player.GetMoney() != start, "the reward");
        // Said over the finished video, not hidden under it, once the message has grown in.
        game.Host.AdvanceSeconds(0.5);
        Assert.Contains(gained, game.Host.VisibleTexts());
        game.Click("AdVideoClose");
        // These seconds give a second payment time to appear; the sum must still be start plus
        // 100.
        game.Host.AdvanceSeconds(3);

        Assert.False(Open(game, "AdRewardVideo"));
        Assert.Equal(start + 100, game.Player.GetMoney());
        Assert.Equal(start + 100, int.Parse(game.Label("money"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("en", "Watch", "No, thanks", "Skip", "The video was not watched to the end: no reward")]
    [InlineData("zh-Hans", "观看", "拒绝", "跳过", "视频没有看完，没有奖励")]
    public void RefusingClosesTheOfferAndASkippedVideoPaysNothing(string locale, string watch, string refuse, string skip, string noReward)
    {
        using GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        int start = game.Player.GetMoney();
        new AdVedioMeetObj(GameServices.Of(game.Host.Scene)).Clicked();
        // The refusal comes first and the offer is then opened afresh, so the run also shows that
        // refusing does not block a later offer.
        game.Click(refuse);
        Assert.False(Open(game, "AdVedio"));

        new AdVedioMeetObj(GameServices.Of(game.Host.Scene)).Clicked();
        game.Click(watch);
        game.Host.RunUntil(() => Open(game, "AdRewardVideo"), "the video");
        game.Host.AdvanceSeconds(1);
        game.Click(skip);
        game.Host.RunUntil(() => game.Message is not null, "the message");
        Assert.Equal(noReward, game.Message);
        // With the second watched before the skip this passes the video's five seconds, so a
        // reward still running on a timer would show in the money.
        game.Host.AdvanceSeconds(6);

        Assert.False(Open(game, "AdRewardVideo"));
        Assert.Equal(start, game.Player.GetMoney());
    }
}
