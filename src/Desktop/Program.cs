Console.WriteLine("Tellumo: the desktop window is coming.");
