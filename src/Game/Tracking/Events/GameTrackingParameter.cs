/// <summary>A parameter for <see cref="FirebaseTrackingEvent.AddParameters"/>: a name and any value.</summary>
public class GameTrackingParameter
{
    public GameTrackingParameter(string name, object? value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public object? Value { get; }
}
