/*
 * Exercises Animator on AnimRig's small skeleton, whose clips set known angles and offsets, so a
 * bone's value shows which states are playing and with what weight. Each test builds its own rig,
 * sets parameters or asks for a state, and reads back states, parameters or bones. Transitions and
 * poses are worked out as the rig's host runs frames, so a test has to run some before it looks at
 * them.
 */
namespace RunwayRush.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void Damped_floats_ease_toward_the_target_like_a_critically_damped_spring()
    {
        var rig = new AnimRig();
        var a = rig.Animator;
        float dt = 1f / 60f;
        var samples = new List<float>();
        // No frames run here: the damping moves only by the dt handed to each call. With a damp
        // time of 0.1 s, six calls cover one damp time T.
        for (int i = 1; i <= 30; i++)
        {
            a.SetFloat("Speed", 1f, 0.1f, dt);
            samples.Add(a.GetFloat("Speed"));
        }
        // (1 + 2t/T) e^(-2t/T) of the gap is left after t: 41% at T, 9% at 2T, 2% at 3T.
        Assert.Equal(0.59f, samples[5], 1);
        // Index 11 is the twelfth call, t = 0.2 s = 2T: 1 - 5e^-4 is about 0.91.
        Assert.Equal(0.91f, samples[11], 1);
        Assert.InRange(samples[17], 0.97f, 1f);
        // The value must neither fall back nor overshoot the target on its way.
        for (int i = 1; i < samples.Count; i++) Assert.True(samples[i] >= samples[i - 1] && samples[i] <= 1f);

        // Setting at once also stops the motion: mid-way through a damp, holding the new value keeps it.
        a.SetFloat("Speed", 0f);
        // Six calls bring the value to about 0.59 with speed left over. If the plain set below
        // kept that speed, the damped call after it would drift off 0.5.
        for (int i = 0; i < 6; i++) a.SetFloat("Speed", 1f, 0.1f, dt);
        a.SetFloat("Speed", 0.5f);
        a.SetFloat("Speed", 0.5f, 0.1f, dt);
        Assert.Equal(0.5f, a.GetFloat("Speed"));
        // A damp time of zero has to apply the value at once.
        a.SetFloat("Speed", 0.25f, 0f, dt);
        Assert.Equal(0.25f, a.GetFloat("Speed"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_waits_while_no_transition_can_use_it()
    {
        var rig = new AnimRig();
        rig.Controller.AddParameter("Jump", AnimatorParameterType.Trigger);
        // Zero-length transitions switch with no blend, so the current state's name changes in the
        // frame that takes them.
        rig.Controller.AddTransition("Move", "Jump", 0f).WhenSet("Jump");
        // Exit time counts in clip lengths: 1 is the end of the half-second Jump clip.
        rig.Controller.AddTransition("Jump", "Move", 0f).AfterExitTime(1f);
        var a = rig.Animator;
        rig.Host.RunFrames(1);
        Assert.Equal("Move", a.CurrentStateName);

        a.SetTrigger("Jump");
        rig.Host.RunFrames(1);
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.False(a.GetBool("Jump"));

        a.SetTrigger("Jump"); // nothing leaves Jump on this trigger: it waits
        rig.Host.RunFrames(5);
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.True(a.GetBool("Jump"));
        rig.Host.RunFor(0.6f);  // Jump ends, Move comes back, and the waiting trigger jumps again
        Assert.Equal("Jump", a.CurrentStateName);
        Assert.False(a.GetBool("Jump"));

        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        // The second jump ends within this time, and with the trigger withdrawn nothing leaves
        // Move again.
        rig.Host.RunFor(0.6f);
        Assert.Equal("Move", a.CurrentStateName);
    }

    [Fact]
    public void Re_enabling_the_object_restarts_in_the_default_state_with_parameters_reset()
    {
        var rig = new AnimRig();
        // Declared with a default of true, so the test can tell a reset to the declared default
        // from a reset to false.
        rig.Controller.AddParameter("Happy", AnimatorParameterType.Bool, 1f);
        var a = rig.Animator;
        a.SetFloat("Speed", 1f);
        a.SetBool("Happy", false);
        // Never declared on the controller, so it has no default to return to and must read 0
        // after the reset.
        a.SetInteger("Extra", 3);
        a.Play("Jump");
        rig.Host.RunFor(0.25f);
        Assert.Equal("Jump", a.CurrentStateName);
        // The clip lifts the hips by 0.4 a second from a rest height of 1, so about 1.1 is
        // expected after 0.25 s.
        Assert.True(rig.Hips.LocalPosition.Y > 1.05f);

        rig.Body.SetActive(false);
        rig.Body.SetActive(true);

        // Checked before any frame runs: the reset belongs to the switch off and on, not to the
        // next update.
        Assert.Equal("Move", a.CurrentStateName);
        Assert.Equal(0f, a.NormalizedTime);
        Assert.Equal(0f, a.GetFloat("Speed"));
        Assert.True(a.GetBool("Happy"));
        Assert.Equal(0, a.GetInteger("Extra"));
        rig.Host.RunFrames(1);
        // Idle pose from the Move tree at Speed 0; the hips the jump moved are back at rest.
        Assert.Equal(1f, rig.Hips.LocalPosition.Y, 4);
        Assert.Equal(10f, rig.SpineAngle, 2);
    }

    [Fact]
    public void A_cross_fade_mixes_the_two_poses_and_hands_unwritten_bones_back_to_rest()
    {
        var rig = new AnimRig();
        var a = rig.Animator;
        a.Play("Move");
        a.SetFloat("Speed", 1f); // Run: arm at 80
        rig.Host.RunFrames(1);
        Assert.Equal(80f, rig.ArmAngle, 2);

        a.CrossFade("Idle", 0.5f);
        rig.Host.RunFor(0.25f);
        Assert.True(a.IsInTransition);
        // The state being left stays the current one until the fade ends, and the target shows
        // only as the next state.
        Assert.Equal("Move", a.CurrentStateName);
        Assert.Equal("Idle", a.NextStateName);
        Assert.InRange(rig.ArmAngle, 35f, 45f);   // half way from 80 to rest
        Assert.InRange(rig.SpineAngle, 4.5f, 10.5f);
        rig.Host.RunFor(0.3f);
        Assert.False(a.IsInTransition);
        Assert.Equal("Idle", a.CurrentStateName);
        // Idle does not write the arm, so it must return to rest instead of keeping Run's 80
        // degrees.
        Assert.Equal(0f, rig.ArmAngle, 2);
    }

    /// <summary>
    /// The tree has Idle at 0, Walk at 0.5 and Run at 1. Speed 0.25 is half way from rest to 40, so
    /// 20; 0.75 is half way from 40 to 80, so 60; 2 lies past the last clip and holds at 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 20f)]
    [InlineData(0.5f, 40f)]
    [InlineData(0.75f, 60f)]
    [InlineData(2f, 80f)]
    public void The_move_blend_tree_mixes_its_clips_by_speed(float speed, float armAngle)
    {
        var rig = new AnimRig();
        rig.Animator.SetFloat("Speed", speed);
        rig.Host.RunFrames(1);
        Assert.Equal(armAngle, rig.ArmAngle, 1);
    }

    [Fact]
    public void Clip_events_fire_once_per_pass_and_at_the_start_of_a_state()
    {
        var rig = new AnimRig();
        var step = new AnimationClip("Step", 1f, true, null).AddEvent(0f, "start").AddEvent(0.5f, "half");
        rig.Controller.AddState("Step", step);
        rig.Animator.Play("Step");
        // Passes 0, 0.5, 1, 1.5 and 2 seconds, hence five events. The extra 0.1 s takes the run
        // clear of the loop point at 2.
        rig.Host.RunFor(2.1f);
        Assert.Equal(["start", "half", "start", "half", "start"], rig.Events);
    }

    [Fact]
    public void Any_state_transitions_test_parameters_and_playback_speed_scales_time()
    {
        var rig = new AnimRig();
        rig.Controller.AddParameter("Level", AnimatorParameterType.Int);
        rig.Controller.AddAnyStateTransition("Jump", 0.1f).When(AnimatorConditionMode.Greater, "Level", 2);
        var a = rig.Animator;
        a.SetInteger("Level", 2);
        rig.Host.RunFrames(3);
        Assert.Equal("Move", a.CurrentStateName);
        a.SetInteger("Level", 3);
        // One frame is shorter than the 0.1 s fade, so Jump is still the next state here.
        rig.Host.RunFrames(1);
        Assert.Equal("Jump", a.NextStateName);
        rig.Host.RunFor(0.2f);
        Assert.Equal("Jump", a.CurrentStateName); // not re-entered while it plays
        a.Speed = 0f;
        float t = a.NormalizedTime;
        rig.Host.RunFrames(10);
        Assert.Equal(t, a.NormalizedTime);
    }

    [Fact]
    public void A_copy_of_an_animated_object_plays_on_its_own_bones()
    {
        // Jump is started before the copy is made, yet the copy begins in Move: it shares the
        // controller but not the playback.
        var rig = new AnimRig();
        rig.Animator.Play("Jump");
        var copy = EngineObject.Instantiate(rig.Body);
        var copyAnim = copy.GetComponent<Animator>()!;
        Assert.Same(rig.Controller, copyAnim.Controller);
        rig.Host.RunFor(0.25f);
        Assert.Equal("Jump", rig.Animator.CurrentStateName);
        Assert.Equal("Move", copyAnim.CurrentStateName);
        Assert.Equal(1f, copy.Transform.Find("Hips")!.LocalPosition.Y, 4);
        Assert.True(rig.Hips.LocalPosition.Y > 1.05f);
    }
}
