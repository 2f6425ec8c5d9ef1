#pragma warning disable IDE0005 // Shared by test projects whose global usings differ.
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;
#pragma warning restore IDE0005

namespace Tests.Worlds;

/// <summary>
/// Runs the tests of an assembly whose tests take turns (<see cref="CollectionBehaviorAttribute.DisableTestParallelization"/>,
/// because the code under test keeps its state in static members) side by side all the same: each test collection runs in a
/// <see cref="World"/> of its own, a fresh copy of the assembly and of the code under test, so no collection sees what another left
/// behind or is doing. Within a collection the tests still run one after the other. In any assembly, the tests of a class marked
/// <see cref="IndependentTestsAttribute"/> run each as a collection of its own; otherwise other assemblies run as the framework
/// always runs them.
/// </summary>
public sealed class WorldsFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink sink, ITestFrameworkExecutionOptions options)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, sink, options);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink sink, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, sink, options)
    {
        private bool TakesTurns =>
            TestAssembly.Assembly.GetCustomAttributes(typeof(CollectionBehaviorAttribute)).FirstOrDefault()
                ?.GetNamedArgument<bool>(nameof(CollectionBehaviorAttribute.DisableTestParallelization)) == true;

        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellation)
        {
            var collections = OrderTestCollections();
            var parts = collections.SelectMany(Apart).ToList();
            if (!TakesTurns && parts.Count == collections.Count)
                return await base.RunTestCollectionsAsync(messageBus, cancellation);

            Func<Tuple<ITestCollection, List<IXunitTestCase>>, RunSummary> run = TakesTurns
                ? part => RunInWorld(messageBus, part.Item2, cancellation)
                : part => RunTestCollectionAsync(messageBus, part.Item1, part.Item2, cancellation).GetAwaiter().GetResult();
            var workers = TakesTurns || ExecutionOptions.MaxParallelThreadsOrDefault() <= 0
                ? Environment.ProcessorCount
                : ExecutionOptions.MaxParallelThreadsOrDefault();

            // Single tests that were set apart go first, as they are long, then the collections with the most tests, so that the last
            // ones to start are short. A collection whose definition forbids company runs after all others, on its own.
            var alone = parts.Where(part => IsAlone(part.Item1)).ToList();
            var queue = new ConcurrentQueue<Tuple<ITestCollection, List<IXunitTestCase>>>(parts.Except(alone)
                .OrderByDescending(part => part.Item2.Count == 1 && IsSetApart(part.Item2[0]))
                .ThenByDescending(part => part.Item2.Count));
            var summary = new RunSummary();
            await Task.WhenAll(Enumerable.Range(0, Math.Min(workers, queue.Count)).Select(_ => Task.Factory.StartNew(
                () =>
                {
                    while (!cancellation.IsCancellationRequested && queue.TryDequeue(out var part))
                    {
                        var result = run(part);
                        lock (summary)
                            summary.Aggregate(result);
                    }
                },
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
            foreach (var part in alone.TakeWhile(_ => !cancellation.IsCancellationRequested))
                summary.Aggregate(run(part));
            return summary;
        }

        /// <summary>The collection as it is, or each of its tests alone when their class is marked with <see cref="IndependentTestsAttribute"/>.</summary>
        private static IEnumerable<Tuple<ITestCollection, List<IXunitTestCase>>> Apart(Tuple<ITestCollection, List<IXunitTestCase>> collection) =>
            collection.Item2.GroupBy(testCase => IsSetApart(testCase) ? testCase.UniqueID : "").Select(part => Tuple.Create(collection.Item1, part.ToList()));

        private static bool IsSetApart(IXunitTestCase testCase) =>
            testCase.TestMethod.TestClass.Class.GetCustomAttributes(typeof(IndependentTestsAttribute)).Any();

        private static bool IsAlone(ITestCollection collection) =>
            collection.CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute)).SingleOrDefault()
                ?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization)) == true;

        private RunSummary RunInWorld(IMessageBus messageBus, List<IXunitTestCase> testCases, CancellationTokenSource cancellation)
        {
            var world = new World(TestAssembly.Assembly.Name);
            // Inside the world, loading by name finds the world's copies: the test cases' types, and whatever the tests load.
            using var inside = world.EnterContextualReflection();
            var copies = testCases.Select(testCase => SerializationHelper.Deserialize<IXunitTestCase>(SerializationHelper.Serialize(testCase))).ToList();
            var runner = new XunitTestCollectionRunner(
                copies[0].TestMethod.TestClass.TestCollection, copies, DiagnosticMessageSink, messageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), cancellation);
            return runner.RunAsync().GetAwaiter().GetResult();
        }
    }
}

/// <summary>
/// Marks a test class whose tests, theory rows included, share nothing with each other: each runs as a collection of its own, side
/// by side with the others, rather than after the one before it. For long tests that would otherwise be the run's last to end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IndependentTestsAttribute : Attribute;

/// <summary>
/// A fresh copy of the test assembly and of the repository's assemblies that it uses, and so of their static state, as a process of
/// its own would have. Packages and the .NET libraries stay shared, so that results, failed assertions and native libraries pass
/// between the copies unchanged.
/// </summary>
public sealed class World(string testAssembly) : AssemblyLoadContext("world", isCollectible: false)
{
    private static readonly ConcurrentDictionary<string, HashSet<string>> ProjectsOf = new();

    private readonly HashSet<string> _projects = ProjectsOf.GetOrAdd(new AssemblyName(testAssembly).Name!, ReadProjects);

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (!_projects.Contains(assemblyName.Name!))
            return null;
        var path = Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    /// <summary>The assemblies that the build made from projects, which its dependency file tells from packages.</summary>
    private static HashSet<string> ReadProjects(string assembly)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly + ".deps.json"));
        using var dependencies = System.Text.Json.JsonDocument.Parse(file);
        return [.. dependencies.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(library => library.Value.GetProperty("type").GetString() == "project")
            .Select(library => library.Name.Split('/')[0])];
    }
}
