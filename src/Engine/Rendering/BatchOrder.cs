namespace CatBoutique.Engine.Rendering;

/// <summary>
/// Orders the quads of one batch so that fewer texture switches are needed, without changing the picture: a quad
/// joins the last earlier run of its texture only when it overlaps nothing drawn between that run and itself, so
/// every two quads that may share a pixel keep their order. Reused from batch to batch; allocates only to grow.
/// </summary>
internal sealed class BatchOrder
{
    // How many runs back a quad looks for its texture: enough for a panel's icons and labels, bounded per quad.
    private const int LookBack = 16;
    private object?[] _runTexture = new object?[64];
    private QuadBox[] _runBox = new QuadBox[64];
    private int[] _runFirst = new int[64];
    private int[] _runLast = new int[64];
    private int[] _next = new int[256];
    private int[] _order = new int[256];
    private int _runs;
    private int _count;

    /// <summary>Quads added since the last <see cref="Clear"/>.</summary>
    public int Count => _count;

    /// <summary>Runs of one texture the arranged order has.</summary>
    public int Runs => _runs;

    public void Clear()
    {
        _count = 0;
        _runs = 0;
    }

    /// <summary>Adds the next quad in drawing order; its index is the count before the call.</summary>
    public void Add(object texture, in QuadBox box)
    {
        var index = _count++;
        if (index == _next.Length)
        {
            Array.Resize(ref _next, index * 2);
            Array.Resize(ref _order, index * 2);
        }
        _next[index] = -1;
        var stop = Math.Max(0, _runs - LookBack);
        for (var r = _runs - 1; r >= stop; r--)
        {
            if (ReferenceEquals(_runTexture[r], texture))
            {
                _next[_runLast[r]] = index;
                _runLast[r] = index;
                _runBox[r] = _runBox[r].Union(box);
                return;
            }
            if (_runBox[r].Overlaps(box)) break;
        }
        if (_runs == _runTexture.Length)
        {
            Array.Resize(ref _runTexture, _runs * 2);
            Array.Resize(ref _runBox, _runs * 2);
            Array.Resize(ref _runFirst, _runs * 2);
            Array.Resize(ref _runLast, _runs * 2);
        }
        _runTexture[_runs] = texture;
        _runBox[_runs] = box;
        _runFirst[_runs] = index;
        _runLast[_runs] = index;
        _runs++;
    }

    /// <summary>The indices of the added quads in the order to draw them, run after run.</summary>
    public ReadOnlySpan<int> Arrange()
    {
        var n = 0;
        for (var r = 0; r < _runs; r++)
        {
            for (var i = _runFirst[r]; i >= 0; i = _next[i]) _order[n++] = i;
        }
        return _order.AsSpan(0, n);
    }
}
