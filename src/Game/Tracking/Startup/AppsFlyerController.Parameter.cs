public partial class AppsFlyerController
{
    /// <summary>One conversion entry on its way to analytics, with its priority and its log text.</summary>
    public class Parameter
    {
        public Parameter(string name, string value, int order)
        {
            Param = new ScrewGame.Services.Firebase.Parameter(name, value);
            this.order = order;
            log = name + "=" + value;
        }

        public ScrewGame.Services.Firebase.Parameter Param { get; }

        public int order { get; }

        public string log { get; }
    }
}
