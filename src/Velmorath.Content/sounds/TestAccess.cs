using System.Runtime.CompilerServices;

// The sound tests check how a looping tape wraps, which is below the bank's public face.
[assembly: InternalsVisibleTo("Velmorath.Game.Tests")]
