/// <summary>Receives the attack events of an animation, which need no action here.</summary>
public class AnimationKey : Component
{
    public void attack()
    {
    }

    public void attack1()
    {
    }

    public void attack2()
    {
    }

    public void attack3()
    {
    }

    public void attack4()
    {
    }

    public void attack5()
    {
    }
}
