Console.WriteLine("Tellumo content server: coming.");
