namespace Kestrel.Engine;

/// <summary>Where notifications appear. Neither call may throw or keep the caller waiting.</summary>
public interface INotificationDisplay
{
    /// <summary>Takes the place of one that is still shown under the same identifier.</summary>
    void Show(NotificationCentre.Entry entry);

    void Remove(int id);
}
