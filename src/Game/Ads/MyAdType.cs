/// <summary>The ad formats of the back ends.</summary>
public enum MyAdType
{
    Banner = 0,
    Inters = 1,
    Offer = 2,
    Reward = 3,
    Native = 4,
    MRec = 5,
}
