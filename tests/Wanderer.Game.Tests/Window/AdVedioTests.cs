/*
 * Tests the reward rules of the offer window with a fake ad service put into its driver, so that
 * reports can come late, twice or out of order. The main test splits a string into words and hands
 * them to Play, which picks the ad, calls the matching listener and runs a frame so that the game
 * can take the report up. Money, showings and message are compared at the end. The last test
 * follows a failed load while the offer is open.
 */
using Wanderer.Engine.Ads;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

public sealed class AdVedioTests
{
    private static AdVedio Offer(GameHost game) => game.Windows.AdVedio!;

    /// <summary>
    /// The merchant's offer served by a service the test plays: accept, then the service's reports in the
    /// order given, each from another thread; the money the player gains, and how often the first video is shown.
    /// </summary>
    [Theory]
    [InlineData("load verify", 100, 1)]
    [InlineData("load verify verify", 100, 1)]
    [InlineData("load verify-other verify", 100, 1)]
    [InlineData("verify load", 0, 1)]
    [InlineData("load-error verify", 0, 0)]
    [InlineData("load skip verify", 0, 1)]
    [InlineData("load video-error verify", 0, 1)]
    [InlineData("load unverified", 0, 1)]
    [InlineData("refuse load verify", 0, 0)]
    [InlineData("reload load-first verify-first", 0, 0)]
    public void TheRewardIsPaidOnceForTheVideoTheOfferShowedAndNeverOnAFailure(string reports, int money, int shows)
    {
        using GameHost game = GameHost.Start();
        var sdk = new FakeAdSdk { IsInitialized = true };
        // Must be in place before Watch is clicked, since that click makes the request the fake is
        // to receive.
        Offer(game).demo!.Sdk = sdk;
        game.Host.RunFrames(1);
        int start = game.Player.GetMoney();
        new AdVedioMeetObj(GameServices.Of(game.Host.Scene)).Clicked();
        game.Click("Watch");
        // Kept apart because a reload makes sdk.Last a different ad. Reading Last also fails at
        // once if the click made no ad.
        FakeAd first = sdk.Last;

        foreach (string report in reports.Split(' '))
        {
            Play(game, sdk, first, report);
        }

        Assert.Equal(start + money, game.Player.GetMoney());
        // A video is shown only while the offer waits for it, and only once.
        Assert.Equal(shows, first.Shows);
        // Messages that do not begin with Money count as null, so the cases that pay nothing may
        // still show a notice that there is no reward.
        Assert.Equal(money > 0 ? "Money gained: 100" : null, game.Message is { } m && m.StartsWith("Money", StringComparison.Ordinal) ? m : null);
    }

    private static void Play(GameHost game, FakeAdSdk sdk, FakeAd first, string report)
    {
        // After a reload the latest ad is the panel's, so the words ending in -first aim a late
        // report at the video the offer had asked for.
        FakeAd ad = report.EndsWith("-first", StringComparison.Ordinal) ? first : sdk.Last;
        switch (report)
        {
            case "refuse":
                game.Click("No, thanks");
                Assert.False(Offer(game).Node.ActiveSelf);
                return;
            case "reload":
                // The developer panel's load replaces the offer's video.
                Offer(game).demo!.LoadRewardVideoAd(false, 100);
                return;
            case "load" or "load-first":
                Frames.FromAnotherThread(() => ad.RewardLoad.OnRewardVideoAdLoad(ad));
                break;
            case "load-error":
                Frames.FromAnotherThread(() => ad.RewardLoad.OnError(40001, "no fill"));
                break;
            case "verify" or "verify-first" or "unverified":
                // A video that was not shown has no interaction listener, and the word then does
                // nothing. In "verify load" the verification comes too early in this way: the
                // video is shown afterwards, but nothing is paid.
                if (ad.ShowListener is { } shown)
                {
                    Frames.FromAnotherThread(() => ((IRewardVideoInteractionListener)shown).OnRewardVerify(ad, report != "unverified", 100, "金钱", 0, ""));
                }
                break;
            case "verify-other":
                // A different ad object built from the same request. In "load verify-other verify"
                // the sum is still one hundred, so the foreign report neither adds to it nor keeps
                // it from being paid.
                var other = new FakeAd("RewardVideo", ad.Request);
                Frames.FromAnotherThread(() => ad.RewardShow.OnRewardVerify(other, true, 100, "金钱", 0, ""));
                break;
            case "skip":
                Frames.FromAnotherThread(ad.RewardShow.OnSkippedVideo);
                break;
            case "video-error":
                Frames.FromAnotherThread(ad.RewardShow.OnVideoError);
                break;
            // A misspelt word fails the test instead of passing for a report without effect.
            default:
                throw new ArgumentException(report);
        }
        // Lets the main thread act on this report before the next is played; refuse and reload
        // return earlier, as they act on the game directly.
        game.Host.RunFrames(1);
    }

    [Fact]
    public void AVideoThatCannotLoadLeavesTheOfferOpenAndSaysThereIsNoReward()
    {
        using GameHost game = GameHost.Start();
        var sdk = new FakeAdSdk { IsInitialized = true };
        Offer(game).demo!.Sdk = sdk;
        game.Host.RunFrames(1);
        game.Windows.ShowAdVedio();
        game.Click("Watch");
        Assert.Contains("Loading the video…", game.Host.VisibleTexts());

        Frames.FromAnotherThread(() => sdk.Last.RewardLoad.OnError(40002, "no ad space"));
        game.Host.RunFrames(1);

        Assert.True(Offer(game).Node.ActiveSelf);
        // The notice has to go with the failure, or the player would be told to wait for a video
        // that is not coming.
        Assert.DoesNotContain("Loading the video…", game.Host.VisibleTexts());
        Assert.Equal("The video was not watched to the end: no reward", game.Message);
    }
}
