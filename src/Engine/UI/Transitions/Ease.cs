namespace Rivet.UI.Transitions;

/// <summary>The shape of a transition over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Pulls back a little before leaving: the close of a pop.</summary>
    InBack,

    /// <summary>Overshoots a little and settles: the open of a pop.</summary>
    OutBack,
}
