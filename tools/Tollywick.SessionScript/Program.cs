using Tollywick.SessionScript;

// Writes the committed recording the replay tests play (see ScriptedSession for what happens in it).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tollywick.SessionScript FILE");
    return 2;
}
return ScriptedSession.Record(args[0], Console.Out);
