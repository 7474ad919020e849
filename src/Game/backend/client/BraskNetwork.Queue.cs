using System.Net;
using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// The frame around every operation: its steps run in turn, and its callback is called once, neither too early nor too late.
public sealed partial class BraskNetwork
{
    const float MinimumWait = 3;
    const float TimeOut = 15;
    const float FirstAccessGrace = 1;
    const float DebugErrorDelay = 1;

    readonly Queue<Operation> waiting = new();
    readonly Queue<Step> AccessQueue = new();

    ReturnData returnData = new();
    CallBackData? callbackData;
    Request? request;
    OnlineAccessDialog? accessDialog;
    float accessWaitTime;
    float minimumWait;
    bool firstAccessFlg = true;
    bool isAnswering;

    public delegate void CallBackData(ReturnData data);

    /// <summary>Makes every operation fail, to try out the screens' failure dialogs.</summary>
    public bool debugError { get; set; }

    /// <summary>For development: fails the operations of this kind alone, as <see cref="debugError"/> fails all.</summary>
    public NETWORK_KIND? debugErrorOf { get; set; }

    /// <summary>Set from the start of an operation until just before its callback.</summary>
    public bool accessFlg { get; private set; }

    /// <summary>What stood in the way of the last operation on this machine's league file; null where nothing did.</summary>
    public LeagueFileProblem? FileProblem { get; private set; }

    /// <summary>What the store refused the last operation for, where it gave a reason that the player can act on.</summary>
    public StoreRefusal? Refusal { get; private set; }

    /// <summary>The operation that was started last.</summary>
    public NETWORK_KIND NetworkKind { get; private set; }

    /// <summary>Whether the wait dialog may show an ad; the rival search has a form of its own without one.</summary>
    public bool popNaiveAd => NetworkKind != NETWORK_KIND.FIND_RIVAL;

    OnlineAccessDialog? Dialog =>
        accessDialog is { IsAlive: true } ? accessDialog : accessDialog = Scene.Find<OnlineAccessDialog>();

    bool IsStepRunning => accessFlg && returnData.result == RESULT.ACCESS;

    public bool GetAccessFlg() => accessFlg;

    /// <summary>Starts the running step afresh.</summary>
    public void Retry()
    {
        if (IsStepRunning)
            AccessStart();
    }

    /// <summary>Starts an operation, or lets it wait its turn behind those called before it.</summary>
    void AccessEnqueue(NETWORK_KIND kind, CallBackData? callback, params Step[] steps)
    {
        waiting.Enqueue(new Operation(kind, callback, steps));
        if (!accessFlg)
            AccessInit(waiting.Dequeue());
    }

    void AccessInit(Operation operation)
    {
        accessFlg = true;
        accessWaitTime = firstAccessFlg ? -FirstAccessGrace : 0;
        firstAccessFlg = false;
        // The wait keeps the dialog from flashing up and away. One operation that follows straight on from another is
        // behind a dialog that has been up for the whole wait already, so it answers as soon as its steps are done.
        minimumWait = isAnswering ? 0 : MinimumWait;
        NetworkKind = operation.Kind;
        FileProblem = null;
        Refusal = null;
        callbackData = operation.Callback;
        foreach (var step in AfterLeagueFileCheck(operation.Kind, operation.Steps))
            AccessQueue.Enqueue(step);
        Log.Debug($"{string.Concat(AccessQueue.Select(step => $"{step.Kind}\n"))}");
        AccessStart();
    }

    void AccessStart()
    {
        DropRequest();
        returnData.result = RESULT.ACCESS;
        if (debugError || debugErrorOf == NetworkKind)
        {
            CallAfter(DebugErrorDelay, () => AccessEnd(RESULT.FALSE));
            return;
        }

        var step = AccessPeek();
        if (step.AnswerFromCache?.Invoke() == true)
        {
            AccessEnd(RESULT.SUCCESS);
            return;
        }

        if (Dialog is { } dialog && !dialog.IsShow())
            dialog.Show(find: !popNaiveAd);
        step.Start();
    }

    /// <summary>Ends the running step; anything but success ends the whole operation with it.</summary>
    void AccessEnd(RESULT result)
    {
        if (!IsStepRunning)
            return;

        DropRequest();
        returnData.result = result;
        AccessQueue.Dequeue();
        if (result != RESULT.SUCCESS)
            AccessSuspend();
        if (AccessQueue.Count > 0)
            AccessStart();
    }

    Step AccessPeek() => AccessQueue.Peek();

    /// <summary>Drops the steps still to come, for an operation that has ended early.</summary>
    void AccessSuspend() => AccessQueue.Clear();

    void AdvanceOperation()
    {
        if (!accessFlg)
            return;

        accessWaitTime += Time.Delta;
        TakeAnswer();
        if (accessWaitTime > TimeOut)
            AccessEnd(RESULT.FALSE);
        if (!IsStepRunning && accessWaitTime >= minimumWait)
            CallBack();
    }

    void CallBack()
    {
        accessFlg = false;
        if (checkedWeek is { } week)
            Prefs.SetInt(DEFINE_WEEK_NUM, week);
        checkedWeek = null;
        isAnswering = true;
        Guard.Run(() => callbackData?.Invoke(returnData));
        if (!accessFlg && waiting.TryDequeue(out var next))
            AccessInit(next);
        isAnswering = false;
        if (!accessFlg)
            Dialog?.Hide();
    }

    /// <summary>Asks the store. A failure ends the operation; an answer is handed over in a later frame.</summary>
    void Send<TAnswer>(StoreRequest<TAnswer> question, Action<TAnswer> onAnswer)
    {
        var cancellation = new CancellationTokenSource();
        Task<TAnswer> answer;
        try
        {
            answer = Store.SendAsync(question, cancellation.Token);
        }
        catch (IOException taken)
        {
            // The data folder was made again and another copy of the game took it first.
            answer = Task.FromException<TAnswer>(new StoreException(HttpStatusCode.ServiceUnavailable, taken.Message, taken)
            {
                FileProblem = LeagueFileProblem.InUse,
            });
        }
        request = new Request(answer, () => onAnswer(answer.Result), cancellation);
    }

    void TakeAnswer()
    {
        if (request is not { } sent)
            return;
        if (GameSettings.Current.WaitsForStore)
            Task.WaitAny(sent.Answer);
        if (!sent.Answer.IsCompleted)
            return;

        DropRequest();
        TakeLeagueResets();
        if (sent.Answer.IsCompletedSuccessfully)
        {
            sent.Deliver();
            return;
        }

        if (sent.Answer.Exception?.InnerException is { } error)
        {
            Report(error);
            FileProblem = (error as StoreException)?.FileProblem;
            Refusal = (error as StoreException)?.Refusal;
        }
        AccessEnd(RESULT.FALSE);
    }

    static void Report(Exception error)
    {
        if (error is StoreException { FileProblem: { } problem })
            Log.Error($"The league's file could not be used ({problem}): {error.Message}");
        else if (error is StoreException)
            Log.Warning($"e:{error.Message}");
        else
            Log.Fault(error);
    }

    /// <summary>Forgets the request under way, so that its answer, however late, touches nothing.</summary>
    void DropRequest()
    {
        if (request is { Answer.IsCompleted: false })
            request.Cancellation.CancelAsync();
        request = null;
    }

    sealed record Operation(NETWORK_KIND Kind, CallBackData? Callback, Step[] Steps);

    sealed record Step(ACCESS_KIND Kind, Action Start, Func<bool>? AnswerFromCache = null);

    sealed record Request(Task Answer, Action Deliver, CancellationTokenSource Cancellation);
}
