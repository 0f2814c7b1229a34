/*
 * Drives tweens and sequences through a test host and checks their values, callback order and
 * lifetime. To builds a tween over the field _value, Quarters advances the host in steps of 0.25
 * s, and tweens on transforms are read back through position, scale or angles. Callbacks record
 * words with Note, and AssertTrace compares what has gathered since the previous check. xUnit
 * creates a new instance per test, so _value begins at 0 in all of them.
 */
namespace Korvane.Engine.Tests;

public sealed class TweenTests : HostedTest
{
    private float _value;

    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.75)]
    [InlineData(Ease.QuadIn, 0.0625, 0.5625)]
    [InlineData(Ease.QuadOut, 0.4375, 0.9375)]
    [InlineData(Ease.SineInOut, 0.1464, 0.8536)]
    [InlineData(Ease.BackIn, -0.0641, 0.1826)]
    [InlineData(Ease.BackOut, 0.8174, 1.0641)]
    [InlineData(Ease.BounceOut, 0.4727, 0.9727)]
    [InlineData(Ease.ElasticOut, 0.9116, 1.0055)]
    public void An_ease_follows_its_curve(Ease ease, double atQuarter, double atThreeQuarters)
    {
        // Going from 0 to 1 in one second makes the value equal to the eased progress: QuadIn
        // gives 0.25² = 0.0625 after one step and 0.75² = 0.5625 after three.
        To(1f, 1f).WithEase(ease);
        Quarters(1);
        Assert.Equal(atQuarter, _value, 1e-4);
        Quarters(2);
        Assert.Equal(atThreeQuarters, _value, 1e-4);
        Quarters(1);
        Assert.Equal((1f, 0), (_value, Host.Engine.TweenCount));
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_default_ease_slows_down()
    {
        // The start is read at 0.5 s, when _value is already 10. At 0.75 s the tween is half done,
        // and the default ease gives 0.75 there, so 10 + 10 × 0.75 = 17.5. A start read on
        // creation would give 15.
        To(20f, 0.5f).After(0.5f);
        Quarters(1);
        _value = 10f;
        Quarters(2);
        Assert.Equal(17.5f, _value);
    }

    [Theory]
    [InlineData(LoopKind.Restart, "1 2 0 1 2 3 done")]
    [InlineData(LoopKind.Yoyo, "1 2 3 2 1 0 done")]
    public void Loops_reuse_the_start_value(LoopKind kind, string expected)
    {
        // A pass takes three steps. With Restart the third step already shows the 0 of the second
        // pass, while Yoyo shows 3 there and turns back. The last two of the eight steps must add
        // nothing after done.
        To(3f, 0.75f).WithEase(Ease.Linear).Loop(2, kind).OnStep(() => Note($"{_value:F0}")).OnComplete(() => Note("done"));
        Quarters(8);
        AssertTrace(expected);
    }

    [Fact]
    public void Tweens_complete_in_creation_order_and_an_instant_one_on_the_next_tick()
    {
        // Both end within the first 0.25 s step, so creation order decides, not duration. The
        // tween started from the callback has no length either, yet waits for the following tick.
        To(1f, 0.2f).OnComplete(() => Note("a")).OnComplete(() => To(3f, 0f).OnComplete(() => Note("c")));
        To(2f, 0f).OnComplete(() => Note("b"));
        Assert.Equal(0f, _value);
        Quarters(1);
        AssertTrace("a b");
        Quarters(1);
        AssertTrace("c");
    }

    [Fact]
    public void Members_of_a_sequence_read_their_start_values_at_their_own_places()
    {
        var other = Live().Transform;
        // The members lie at 0 to 0.5 s, 0.75 to 1.25 s, 0.75 to 1 s for the scale that runs
        // beside the last Then, and 0.25 to 0.5 s for the height. At 1 s the second move is
        // halfway from 2 to 6, hence 4.
        new Sequence()
            .Then(To(2f, 0.5f).WithEase(Ease.Linear))
            .ThenWait(0.25f)
            .Then(To(6f, 0.5f).WithEase(Ease.Linear))
            .With(other.TweenScale(2f, 0.25f))
            .At(0.25f, other.TweenLocalY(1f, 0.25f))
            .OnStep(() => Note($"{_value}/{other.LocalScale.X}/{other.LocalPosition.Y}"));
        Quarters(7);
        AssertTrace("1/1/0 2/1/1 2/1/1 4/2/1 6/2/1");
    }

    [Fact]
    public void A_long_frame_skips_no_callback_and_each_pass_starts_from_the_start_values()
    {
        // A pass lasts 0.04 s, so all three fit in one 0.25 s step. The repeated from0 shows that
        // _value is put back before a new pass calls anything.
        new Sequence()
            .ThenCall(() => Note($"from{_value}"))
            .Then(To(1f, 0.02f).OnComplete(() => Note($"at{_value}")))
            .Then(To(2f, 0.02f))
            .ThenCall(() => Note($"to{_value}"))
            .Loop(3)
            .OnComplete(() => Note("done"));
        Quarters(1);
        AssertTrace("from0 at1 to2 from0 at1 to2 from0 at1 to2 done");
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_members_backwards()
    {
        new Sequence().Then(To(1f, 0.25f)).Then(To(5f, 0.25f)).LoopForever(LoopKind.Yoyo).OnStep(() => Note($"{_value}"));
        Quarters(6);
        AssertTrace("1 5 1 0 1 5");
    }

    [Fact]
    public void A_sequence_killed_by_its_own_call_goes_no_further()
    {
        // The call comes at time zero, inside the tick that would also finish the 0.1 s move, so
        // the kill must take effect in the middle of that tick.
        new Sequence().WithId(this).ThenCall(() => Tween.KillById(this)).Then(To(1f, 0.1f)).OnComplete(() => Note("done"));
        Quarters(2);
        Assert.Equal(0f, _value);
        AssertTrace("");
    }

    [Fact]
    public void Id_and_target_are_separate_keys_and_a_sequence_has_no_target()
    {
        var key = Live().Transform;
        var byId = To(1f, 1f).WithId(key);
        var byTarget = key.TweenScale(2f, 1f);
        var sequence = new Sequence().Then(key.TweenLocalY(1f, 1f));
        // Only the scale tween dies here: byId merely carries the transform as its id, and the
        // sequence does not take over the target of its member.
        Tween.KillByTarget(key);
        Assert.Equal((true, false, true), (byId.IsAlive, byTarget.IsAlive, sequence.IsAlive));

        // A killed tween can be started again. Half a second of the default ease then gives 0.75
        // of the way, so the height is 0.75 and the scale 1.75, while byId dies before it ever
        // moves _value.
        byTarget.Restart();
        Tween.KillById(key);
        Host.Run(0.5f);
        Assert.Equal((0f, 0.75f, 1.75f), (_value, MathF.Round(key.LocalPosition.Y, 3), MathF.Round(key.LocalScale.X, 3)));

        Tween.KillAll();
        Assert.Equal(0, Host.Engine.TweenCount);
    }

    [Fact]
    public void Killing_with_completion_runs_what_is_left_and_spares_what_that_starts()
    {
        // Completing runs the remaining call and leaves 4. The endless tween is ended without
        // jumping to 7, and the tween to 9 survives the kill although it bears the same id.
        new Sequence().WithId(this).Then(To(4f, 1f)).ThenCall(() => Note("call")).OnComplete(() => To(9f, 1f).WithId(this));
        To(7f, 1f).WithId(this).LoopForever();
        Tween.KillById(this, complete: true);
        AssertTrace("call");
        Assert.Equal((4f, 1), (_value, Host.Engine.TweenCount));
    }

    [Fact]
    public void Tweens_play_on_drafts_outlive_deactivation_and_end_silently_with_their_target_or_id()
    {
        var draft = new SceneObject("Draft");
        var owner = Host.Add(Tracing("owner"));
        draft.Transform.TweenScale(2f, 1f).OnComplete(() => Note("target"));
        new Sequence().Then(draft.Transform.TweenLocalY(1f, 1f)).ThenCall(() => Note("member"));
        To(1f, 1f).WithId(owner).OnComplete(() => Note("id"));
        owner.SceneObject.SetActive(false);
        Quarters(2);
        draft.Destroy();
        // Destroying the id object must end its tween without completion; otherwise the kill below
        // would push _value from 0.75 to 1 and note id.
        owner.Destroy();
        Tween.KillById(owner, complete: true);
        Quarters(4);
        Assert.Equal((1.75f, 0.75f, 0), (draft.Transform.LocalScale.X, _value, Host.Engine.TweenCount));
        AssertTrace("");
    }

    [Fact]
    public void An_error_ends_only_its_own_tween()
    {
        // The throwing tween comes first, so the second one has to run in the same tick
        // regardless. One logged error over four steps shows that the callback is not called
        // again.
        To(5f, 1f).OnStep(Throw);
        To(1f, 1f);
        Quarters(4);
        AssertThrowsLogged(1);
        Assert.Equal(1f, _value);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(15, true)]
    public void A_shake_strays_within_its_strength_ends_at_home_and_leaves_the_generator_alone(int vibrato, bool snapping)
    {
        // Whole coordinates keep the subtraction exact, so a snapped offset equals its rounded
        // self. Rounding each axis can lengthen an offset, hence an upper limit above the strength
        // of 7.
        var home = new Vector3(3f, 4f, 5f);
        var shaken = Live().AddChild("Shaken", home).Transform;
        var offsets = new List<Vector3>();
        shaken.Shake(0.5f, 7f, vibrato, snapping: snapping).OnStep(() => offsets.Add(shaken.LocalPosition - home));
        Host.Run(0.5f);
        Assert.Equal(home, shaken.LocalPosition);
        Assert.InRange(offsets.Max(offset => offset.Length()), 5f, 7.8f);
        Assert.Equal(snapping, offsets.All(offset => offset == Vector3.Round(offset)));

        shaken.Shake(0.5f, 7f, vibrato);
        Host.Step(5);
        Tween.KillByTarget(shaken, complete: true);
        Assert.Equal(home, shaken.LocalPosition);
        // The engine's generator still yields the first number of a generator seeded with 1, so
        // neither shake has drawn from it.
        Assert.Equal(new Random(1).Next(), Host.Engine.Random.Next());
    }

    [Theory]
    [InlineData(Turning.ShortestWay, 330f, 350f)]
    [InlineData(Turning.ShortestWay, 370f, 10f)]
    [InlineData(Turning.FullTurns, 370f, 190f)]
    public void A_rotation_goes_the_way_asked_for(Turning turning, float end, float halfway)
    {
        var turned = Live().Transform;
        turned.LocalAngles = new Vector3(0f, 0f, 10f);
        turned.TweenLocalRotation(new Vector3(0f, 0f, end), 0.5f, turning).WithEase(Ease.Linear);
        Quarters(1);
        Assert.Equal(halfway, turned.LocalAngles.Z, 0.01f);
    }

    [Fact]
    public void A_preset_tween_pauses_and_restarts_from_its_first_start_value()
    {
        var preset = Host.Add(new PresetTween(_ => To(4f, 1f).WithEase(Ease.Linear)));
        Quarters(1);
        preset.Restart();
        Quarters(1);
        preset.Pause();
        Quarters(2);
        Assert.Equal(1f, _value);

        preset.Restart();
        Quarters(5);
        Assert.Equal(4f, _value);
        // _value is 4 now, so a start read again would leave it at 4; reaching 2 halfway proves
        // that the first start value of 0 is kept.
        preset.Restart();
        Quarters(2);
        Assert.Equal(2f, _value);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        var moved = Live().Transform;
        new Sequence().Then(moved.Shake(0.1f, 1f)).With(moved.TweenScale(2f, 0.1f)).ThenCall(() => _value++).LoopForever();
        moved.TweenLocalRotation(Vector3.One, 0.1f).LoopForever(LoopKind.Yoyo);
        // These steps come before the measurement, so that one-time allocations are not counted.
        Host.Step(30);
        Assert.Equal(0, BytesAllocatedIn(30));
    }

    private Tween To(float end, float duration) => Tween.To(() => _value, value => _value = value, end, duration);

    /// <summary>
    /// 0.25 is exact in binary, so step times add up without rounding and the tests may compare
    /// many results exactly.
    /// </summary>
    private void Quarters(int count) => Host.Step(count, 0.25f);
}
