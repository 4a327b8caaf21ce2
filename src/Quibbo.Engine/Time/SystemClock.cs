/*
 * Reads the machine's local time afresh each time Now is read.
 */
namespace Quibbo.Engine.Time;

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that reads the machine's clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
