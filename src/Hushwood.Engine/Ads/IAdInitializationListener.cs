namespace Hushwood.Engine.Ads;

/// <summary>Told once when the advertising service has finished initialising; called like the video events, inside a frame.</summary>
public interface IAdInitializationListener
{
    void OnAdsInitialized(bool succeeded);
}
