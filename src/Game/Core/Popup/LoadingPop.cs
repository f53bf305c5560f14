/// <summary>The cover shown while a scene switches.</summary>
public class LoadingPop : Popup;
