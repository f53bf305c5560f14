/// <summary>A checkpoint level is passed.</summary>
public class KELPEventAFCheckPoint : GameAppsFlyerEvent
{
    public override string EventName => TrackingNames.CheckPoint;
}
