/*
 * Drives GameMusic inside a headless scene with a silent output whose clock is the test's own
 * field. Start builds the output, the component and the host, and adding the component to the
 * scene is what sets the volume and starts the first clip. Two clocks matter: whether a clip is
 * still sounding follows the `now` field, while the component acts only when the host runs frames.
 * A test therefore moves `now` to end a clip, then runs a frame to see the reaction.
 */
using Wanderer.Engine.Audio;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class GameMusicTests
{
    private double now;

    /// <summary>
    /// The sample count is seconds times 100, so a clip of 2 seconds holds 200 samples, all of them
    /// zero.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, 100, new float[(int)(seconds * 100)]);

    private (HeadlessHost Host, GameMusic Music, SilentAudioOutput Output) Start(params AudioClip[] clips)
    {
        // The lambda reads the field on each call, so a later change to `now` reaches an output
        // that is already playing.
        var output = new SilentAudioOutput(() => now);
        var music = new GameMusic { PlaySound = output, backgroundMusic = [.. clips] };
        var host = new HeadlessHost(scene => scene.Root.AddChild(new Node("Music")).AddComponent(music));
        return (host, music, output);
    }

    [Fact]
    public void Scene_start_registers_sets_the_volume_and_plays_a_clip()
    {
        (HeadlessHost host, GameMusic music, SilentAudioOutput output) = Start(Clip("a", 1), Clip("b", 1));
        using (host)
        {
            Assert.Equal(0.9f, music.GetVoice());
            Assert.NotNull(output.Current);
            Assert.True(output.IsPlaying);
        }
        // Disposing the host ends the scene, and the music has to stop with it.
        Assert.False(output.IsPlaying);
    }

    [Fact]
    public void A_clip_that_ends_is_followed_by_another_on_the_next_frame()
    {
        AudioClip only = Clip("only", 2);
        (HeadlessHost host, _, SilentAudioOutput output) = Start(only);
        using (host)
        {
            var played = new List<AudioClip>();
            for (int round = 0; round < 3; round++)
            {
                played.Add(output.Current!);
                host.RunFrames(1);
                Assert.True(output.IsPlaying);
                // 2.5 seconds passes the end of the 2 second clip. Playing stops at once, but the
                // next clip waits for a frame.
                now += 2.5;
                Assert.False(output.IsPlaying);
                host.RunFrames(1);
            }
            Assert.All(played, clip => Assert.Same(only, clip));
            Assert.True(output.IsPlaying);
        }
    }

    [Fact]
    public void Random_choice_reaches_every_clip()
    {
        AudioClip[] clips = [Clip("a", 1), Clip("b", 1), Clip("c", 1)];
        (HeadlessHost host, GameMusic music, SilentAudioOutput output) = Start(clips);
        using (host)
        {
            var seen = new HashSet<string>();
            // With three equally likely clips, 60 draws miss one of them about once in ten billion
            // runs, so chance hardly ever fails this test.
            for (int i = 0; i < 60; i++)
            {
                music.RandomPlay();
                seen.Add(output.Current!.Name);
            }
            Assert.Equal(["a", "b", "c"], seen.Order());
        }
    }

    [Fact]
    public void Without_clips_the_music_stays_silent_instead_of_failing()
    {
        (HeadlessHost host, _, SilentAudioOutput output) = Start();
        using (host)
        {
            host.RunFrames(3);
            Assert.Null(output.Current);
        }
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Volume_is_set_and_read_back_within_range(float set, float expected)
    {
        (HeadlessHost host, GameMusic music, _) = Start(Clip("a", 1));
        using (host)
        {
            music.SetVoice(set);
            Assert.Equal(expected, music.GetVoice());
        }
    }

    [Fact]
    public void A_window_at_rest_may_sleep_until_the_clip_can_have_ended_and_no_longer()
    {
        (HeadlessHost host, _, _) = Start(Clip("long", 3));
        using (host)
        {
            host.RunFrames(60);
            // 60 frames make one second of scene time, so 3 - 1 = 2 seconds remain. Another 150
            // frames bring it to 3.5, past the end, and the wait drops to 0.
            Assert.Equal(2, host.Scene.SecondsUntilDue(), 1);
            host.RunFrames(150);
            Assert.Equal(0, host.Scene.SecondsUntilDue());
        }
    }
}
