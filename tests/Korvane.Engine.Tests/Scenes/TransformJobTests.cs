/*
 * Checks that a transform job visits each index once, allocates nothing once running and hands an
 * error to its caller, for both a small and a large list.
 */
namespace Korvane.Engine.Tests;

public sealed class TransformJobTests : HostedTest
{
    [Theory]
    [InlineData(10)]
    [InlineData(5001)]
    public void A_job_steps_each_transform_once_without_allocating_and_throws_its_error_to_the_caller(int count)
    {
        var root = Live();
        var transforms = Enumerable.Range(0, count).Select(_ => root.AddChild("One").Transform).ToList();
        // The step of 0 leaves the transforms where they were, so this failed run doesn't disturb
        // the heights compared at the end.
        Assert.Throws<InvalidOperationException>(() => TransformJob.Run(new Rise(0f, BrokenIndex: 7), transforms));

        Host.Add(StepProbe.On("update", () => TransformJob.Run(new Rise(1f), transforms)));
        Host.Step(10);
        // Ten frames run before measuring and ten while measuring, so the transform at index 3
        // rises 3 a frame and ends at 60. A skipped or doubled visit would show in its height.
        Assert.Equal(0, BytesAllocatedIn(10));
        Assert.Equal(Enumerable.Range(0, count).Select(i => i * 20f), transforms.Select(each => each.Position.Y));
    }

    /// <summary>
    /// The default index of -1 matches no transform, so such a job doesn't throw.
    /// </summary>
    private readonly record struct Rise(float Step, int BrokenIndex = -1) : ITransformJob
    {
        public void Execute(int index, Transform transform)
        {
            if (index == BrokenIndex)
            {
                Throw();
            }

            transform.Position += Vector3.UnitY * Step * index;
        }
    }
}
