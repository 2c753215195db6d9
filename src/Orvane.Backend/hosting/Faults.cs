namespace Orvane.Backend;

/// <summary>
/// Makes the server misbehave on purpose. A fault hits the next calls whose path contains <c>call</c> (a function's name, "auth/", "packs/").
/// Without one it hits any call but the activity ping, which would use it up at a moment nobody chose.
/// </summary>
public sealed class Faults
{
    readonly List<Planned> planned = [];

    /// <summary>Every request that arrives, before any fault hits it.</summary>
    public event Action<Request>? Arrived;

    /// <summary>Every request that a fault hits: its caller may not know what the server holds.</summary>
    public event Action<Request>? Hit;

    /// <summary>While set, no call gets through.</summary>
    public bool IsDown { get; set; }

    /// <summary>Holds a call for a time on the server's clock, and then handles it.</summary>
    public void Delay(TimeSpan delay, string? call = null, int times = 1) => Plan(new Fault { Delay = delay }, call, times);

    /// <summary>Loses a call before anything is stored.</summary>
    public void DropRequest(string? call = null, int times = 1) => Plan(new Fault { DropsRequest = true }, call, times);

    /// <summary>Stores a call and loses its answer.</summary>
    public void DropAnswer(string? call = null, int times = 1) => Plan(new Fault { DropsAnswer = true }, call, times);

    public void AnswerError(int code, string? call = null, int times = 1) =>
        Plan(new Fault { Answer = new Refusal(code, "This error was asked for.").ToResponse() }, call, times);

    /// <summary>Answers any text, rubbish or nothing, without handling the call.</summary>
    public void AnswerText(string text, string? call = null, int times = 1) => Plan(new Fault { Answer = Response.Text(text) }, call, times);

    public void Clear()
    {
        IsDown = false;
        lock (planned)
            planned.Clear();
    }

    internal Fault Take(Request request)
    {
        Arrived?.Invoke(request);
        if (IsDown)
        {
            Hit?.Invoke(request);
            return new Fault { DropsRequest = true };
        }

        Planned? due;
        lock (planned)
        {
            due = planned.Find(p => p.Call is null ? request.Name != Functions.ActivityPing : request.Path.Contains(p.Call));
            if (due is not null && --due.Times <= 0)
                planned.Remove(due);
        }
        if (due is null)
            return default;
        Hit?.Invoke(request);
        return due.Fault;
    }

    void Plan(Fault fault, string? call, int times)
    {
        lock (planned)
            planned.Add(new Planned(fault, call) { Times = times });
    }

    sealed class Planned(Fault fault, string? call)
    {
        public Fault Fault => fault;
        public string? Call => call;
        public int Times { get; set; }
    }
}

readonly record struct Fault(TimeSpan Delay, bool DropsRequest, bool DropsAnswer, Response? Answer);
