namespace Orvane.StandIns;

/// <summary>
/// The native side of a desktop. It keeps the game's reminders with the window's own, which show on the desktop when they fall due.
/// A desktop has none of the other native methods: a call of one throws, and its caller gets the answer of a failed call.
/// </summary>
public sealed class DesktopActivity(World world) : INativeActivity
{
    public void Call(string methodName, object[] args)
    {
        var reminders = world.Service<Reminders>();
        switch (methodName, args)
        {
            case ("RegistLocalPush", [int uid, string title, string content, long seconds]):
                reminders.Schedule(uid, title, content, (int)Math.Clamp(seconds, 0, int.MaxValue));
                break;
            case ("UnregistLocalPush", [int uid]):
                reminders.Cancel(uid);
                break;
            default:
                throw new NotSupportedException($"A desktop has no native {methodName} for {args.Length} arguments.");
        }
    }
}
