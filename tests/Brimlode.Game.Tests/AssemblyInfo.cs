// Tests run side by side: each test's flow gets an engine of its own (see EngineInstance).
