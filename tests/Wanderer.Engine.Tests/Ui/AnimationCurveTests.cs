/*
 * Pins how a curve interpolates between keys, using values worked out by hand. One test covers
 * flat keys, one covers tangents and key order, and one compares a sampled curve with the function
 * it was built from.
 */
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Flat ends give 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void FlatKeysEaseInAndOutAndHoldOutsideTheirRange(float time, float value)
    {
        Assert.Equal(value, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(time), 4);
    }

    [Fact]
    public void TangentsShapeTheSpanAndKeysAreSortedByTime()
    {
        var linear = AnimationCurve.Linear(0, 0, 2, 1);
        var overshoot = new AnimationCurve(new Keyframe(1, 1), new Keyframe(0, 0, 0, 4));

        Assert.Equal(0.25f, linear.Evaluate(0.5f), 4);
        Assert.Equal(0, overshoot.Keys[0].Time);
        // The start slope of 4 adds 0.125 * 4 = 0.5 to the eased 0.5, so the middle is near 1.
        Assert.True(overshoot.Evaluate(0.5f) > 0.9f);
        Assert.Equal(0, new AnimationCurve().Evaluate(0.3f));
    }

    [Fact]
    public void ASampledEaseFollowsItsFunction()
    {
        var curve = AnimationCurve.FromFunction(Ease.OutBack, 0.2f, 1f, 24);

        Assert.Equal(0.2f, curve.Evaluate(0), 4);
        Assert.Equal(1f, curve.Evaluate(1), 4);
        foreach (float t in new[] { 0.1f, 0.33f, 0.6f, 0.9f })
        {
            Assert.Equal(0.2f + (0.8f * Ease.OutBack(t)), curve.Evaluate(t), 2);
        }
        Assert.True(Ease.OutBack(0.7f) > 1f);
        Assert.Equal(0.5f, Ease.InOutQuad(0.5f), 4);
    }
}
