/*
 * Checks an Animator's parameters, clock and argument check in one pass: values set by name
 * outlast an update, a trigger stays set until it is reset, and Rebind clears the rest.
 */
using Rivet.Animation;

namespace Rivet.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_keep_their_values_until_rebound_and_triggers_until_reset()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("hero").AddComponent<Animator>();

        animator.SetTrigger("Attack");
        animator.SetBool("Move", true);
        animator.SetFloat("atkSpd", 1.5f);
        animator.Update(0.25f);

        Assert.True(animator.IsTriggerSet("Attack"));
        Assert.True(animator.GetBool("Move"));
        Assert.Equal(1.5f, animator.GetFloat("atkSpd"));
        Assert.Equal(0.25f, animator.Elapsed);
        animator.ResetTrigger("Attack");
        Assert.False(animator.IsTriggerSet("Attack"));

        // Rebind takes no time step, so the flag, the float and the clock are back at their
        // defaults without another Update.
        animator.Rebind();
        Assert.False(animator.GetBool("Move"));
        Assert.Equal(0f, animator.GetFloat("atkSpd"));
        Assert.Equal(0f, animator.Elapsed);
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Update(-1f));
    }
}
