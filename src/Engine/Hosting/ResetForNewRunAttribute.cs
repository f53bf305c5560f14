namespace Rivet.Hosting;

/// <summary>
/// Marks a static method without parameters that returns the static state of its class to what a new
/// process would have. Hosts call every such method before a run starts, so nothing carries over from
/// one run (one test) to the next.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ResetForNewRunAttribute : Attribute;
