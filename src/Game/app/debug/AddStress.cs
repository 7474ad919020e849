namespace Dolvane.Game.App;

/// <summary>
/// Loads the processor, on the main thread and on workers, to see how the game copes. It switches itself off in time.
/// </summary>
public sealed class AddStress : Behaviour
{
    readonly List<Thread> m_threads = [];
    int[] m_cnts = [];
    DateTime m_autoStopDate;
    bool m_addingStressOnCoroutine;
    volatile bool m_addingStressOnSubThread;
    volatile float m_deltaTime = 0.2f;

    public bool m_addStressOnCoroutine { get; set; }
    public bool m_addStressOnSubThread { get; set; }
    public int m_workTimeSec { get; set; } = 30;

    /// <summary>Work units in a frame, and in a worker's cycle.</summary>
    public int m_threadCalcCnt { get; set; } = 100;

    public int m_createThreadCnt { get; set; } = 2;

    /// <summary>Frames that the main thread has been loaded in.</summary>
    public int m_counter { get; private set; }

    public IReadOnlyList<Thread> Workers => m_threads;

    public int CyclesOf(int worker) => Volatile.Read(ref m_cnts[worker]);

    public void SetAutoStopDate() => m_autoStopDate = DeviceClock.Now.AddSeconds(m_workTimeSec);

    public void StartOnSubThreads(int createThreadCnt = 1)
    {
        StopAllThread();
        m_addingStressOnSubThread = true;
        m_cnts = new int[createThreadCnt];
        foreach (var index in Enumerable.Range(0, createThreadCnt))
            m_threads.Add(new Thread(() => Work(index)) { Name = $"{index}", IsBackground = true });
        m_threads.ForEach(thread => thread.Start());
    }

    public void StopAllThread()
    {
        m_addingStressOnSubThread = false;
        m_threads.ForEach(thread => thread.Join());
        m_threads.Clear();
    }

    /// <summary>One work unit.</summary>
    public void calc()
    {
        // A volatile write keeps the compiler from dropping the sum.
        var sum = 0.0;
        Volatile.Write(ref sum, Math.Tan(m_deltaTime) + Math.Cos(m_deltaTime) + Math.Sin(m_deltaTime));
    }

    protected override void OnUpdate()
    {
        m_deltaTime = Time.Delta;
        if ((m_addStressOnCoroutine && !m_addingStressOnCoroutine) || (m_addStressOnSubThread && !m_addingStressOnSubThread))
            SetAutoStopDate();
        if (DeviceClock.Now >= m_autoStopDate)
            (m_addStressOnCoroutine, m_addStressOnSubThread) = (false, false);

        if (m_addStressOnSubThread && !m_addingStressOnSubThread)
            StartOnSubThreads(m_createThreadCnt);
        else if (!m_addStressOnSubThread && m_addingStressOnSubThread)
            StopAllThread();

        m_addingStressOnCoroutine = m_addStressOnCoroutine;
        if (!m_addingStressOnCoroutine)
            return;

        RunCycle();
        m_counter++;
    }

    protected override void OnDisable()
    {
        StopAllThread();
        m_addingStressOnCoroutine = false;
        Log.Debug("Stop Add Stress");
    }

    // Frames stop while the window is minimised, and with them the automatic stop.
    protected override void OnBackground(bool isInBackground) => StopAllThread();

    void Work(int index)
    {
        while (m_addingStressOnSubThread)
        {
            Thread.Sleep(0);
            Interlocked.Increment(ref m_cnts[index]);
            RunCycle();
        }
    }

    void RunCycle()
    {
        for (var i = 0; i < m_threadCalcCnt; i++)
            calc();
    }
}
