namespace Kestrune.Services;

/// <summary>Hears how a requested advert went.</summary>
public interface AdvertiserListener
{
    void OnAdvertisingEvent(AdvertiserManager.ShowResults showResult);
}
