/*
 * Hands the command line to BenchmarkDotNet unless the collection option stands alone.
 */
using BenchmarkDotNet.Running;
using Velmorath.Bench;

if (args is [TenMinuteBattleCollections.Option]) return TenMinuteBattleCollections.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
