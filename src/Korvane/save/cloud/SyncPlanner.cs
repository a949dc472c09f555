// Judges the copies a fetch returned, merges each usable one into the local record and says whether the result
// must be applied locally and whether the cloud must be written. No timing, no files; writes no Game fields.
namespace Korvane;

public enum RemoteState { Missing, Ok, Tampered, Corrupt, NewerVersion }

public sealed class SyncPlan
{
    public RemoteState Remote = RemoteState.Missing;
    public OrderedDictionary<string, string>? Result;
    public bool ApplyLocally;
    public bool Push;
}

public static class SyncPlanner
{
    /// <summary>One cloud copy against the local record.</summary>
    public static SyncPlan Plan(OrderedDictionary<string, string> local, byte[]? remoteBytes,
        OrderedDictionary<string, string>? baseSave, int currentVersion)
    {
        var plan = new SyncPlan { Result = local };
        if (remoteBytes == null || remoteBytes.Length == 0)
        {
            plan.Push = true;
            return plan;
        }
        if (!CloudEnvelope.TryUnwrap(remoteBytes, out var info, out var payload)) return Corrupt(plan);
        if (info.SaveVersion > currentVersion)
        {
            plan.Remote = RemoteState.NewerVersion;
            return plan;
        }
        var status = SaveCodec.Decode(payload, out var body);
        if (status == DecodeStatus.Corrupt) return Corrupt(plan);
        var remote = SaveCodec.Parse(body);
        if (remote.Count == 0) return Corrupt(plan);
        plan.Remote = status == DecodeStatus.Mismatch ? RemoteState.Tampered : RemoteState.Ok;
        plan.Result = SaveMerge.Merge(local, remote, baseSave);
        plan.ApplyLocally = !Same(plan.Result, local, false);
        // the cloud is written when the merge changed anything there but device settings
        plan.Push = !Same(plan.Result, remote, true);
        return plan;
    }

    /// <summary>Every copy of a fetch, each merged into the result of the ones before it, against the same base.</summary>
    public static SyncPlan PlanAll(OrderedDictionary<string, string> local, IReadOnlyList<byte[]>? versions,
        OrderedDictionary<string, string>? baseSave, int currentVersion)
    {
        if (versions == null || versions.Count == 0) return Plan(local, null, baseSave, currentVersion);
        var plan = new SyncPlan { Result = local, Remote = RemoteState.Ok };
        foreach (var copy in versions)
        {
            var p = Plan(plan.Result!, copy, baseSave, currentVersion);
            if (p.Remote == RemoteState.NewerVersion) return p;
            plan.Result = p.Result;
            plan.Push |= p.Push;
            // the first trouble stays, except that tampering outranks any
            if (p.Remote == RemoteState.Tampered || plan.Remote == RemoteState.Ok) plan.Remote = p.Remote;
        }
        plan.ApplyLocally = !Same(plan.Result!, local, false);
        // several copies are a conflict the cloud only forgets once one merged copy is written
        if (versions.Count > 1) plan.Push = true;
        return plan;
    }

    /// <summary>The same keys with the same values, in any order; device settings skipped when asked.</summary>
    public static bool Same(OrderedDictionary<string, string> a, OrderedDictionary<string, string> b, bool ignoreDeviceLocal)
    {
        foreach (var kv in a)
        {
            if (ignoreDeviceLocal && SaveMerge.IsDeviceLocal(kv.Key)) continue;
            if (!b.TryGetValue(kv.Key, out var v) || !string.Equals(v, kv.Value, StringComparison.Ordinal)) return false;
        }
        foreach (var kv in b)
        {
            if (ignoreDeviceLocal && SaveMerge.IsDeviceLocal(kv.Key)) continue;
            if (!a.ContainsKey(kv.Key)) return false;
        }
        return true;
    }

    public static SyncPlan Corrupt(SyncPlan plan)
    {
        plan.Remote = RemoteState.Corrupt;
        plan.Push = true;
        return plan;
    }
}
